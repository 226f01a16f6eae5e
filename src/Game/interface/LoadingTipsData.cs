/// <summary>The tips shown on a loading screen; at least one.</summary>
public sealed class LoadingTipsData
{
    public string[] tips = [];
}
