using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The sniper pause panel's reminder: the current level's objective and its target, read each time the
/// panel opens.</summary>
public sealed class PausePanelHandler : Component
{
    public Text? objective;
    public Text? targetDescription;

    protected override void OnEnable()
    {
        if (DataManager.Instance is not { allStaticData: { } data } progress) return;
        var levels = (GameManager.Instance?.GetCurrentSelectedModeNo ?? progress.selectedMode) switch
        {
            0 => data.levelData,
            1 => data.airportLevelData,
            2 => data.zombieModeData,
            _ => data.specialModeData,
        };
        // A level past the list leaves the texts as they were rather than failing the pause.
        if (progress.currentLevelSelected < 0 || progress.currentLevelSelected >= levels.Length) return;
        var level = levels[progress.currentLevelSelected];
        if (objective) objective!.Value = level.missionDescription;
        if (targetDescription) targetDescription!.Value = level.targetDescription;
    }
}
