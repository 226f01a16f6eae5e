/// <summary>The levels of one sniper sub-mode, in play order.</summary>
public sealed class SniperLevelFile
{
    public SniperLevelRecord[] levels = [];
}
