using Zarnik.Engine;

/// <summary>Stops the mission music while a quest cutscene (with its own music) plays, and starts it again after.</summary>
public sealed class PauseBGMDuringCutsceneMusic : Component
{
    protected override void OnEnable() => QuestScript.cutsceneEnabledEvent += OnCutscene;

    protected override void OnDisable() => QuestScript.cutsceneEnabledEvent -= OnCutscene;

    private static void OnCutscene(QuestCutsceneObject cutscene, bool enabled)
    {
        if (SoundManager.Instance?.bgMission is not { } music) return;
        if (enabled) music.Stop();
        else music.Play();
    }
}
