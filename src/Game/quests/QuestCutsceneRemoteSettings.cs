using Zarnik.Engine;

/// <summary>Per-quest switches of the quest cutscenes (entry n − 1 for quest number n).</summary>
[DeepCopy]
public sealed class QuestCutsceneRemoteSettings
{
    public List<bool> canShowCutsceneForThisQuest = new();

    /// <summary>Whether quest <paramref name="questNumber"/> (from 1) shows its cutscenes; a number outside the list
    /// logs and shows them, so a short remote list never takes a new quest's cutscenes away.</summary>
    public bool canShowCutsceneForGivenQuest(int questNumber)
    {
        var i = questNumber - 1;
        if (i >= 0 && i < canShowCutsceneForThisQuest.Count) return canShowCutsceneForThisQuest[i];
        Debug.LogWarning($"No quest-cutscene entry for quest {questNumber}; its cutscenes are shown.");
        return true;
    }
}
