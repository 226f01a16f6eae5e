using Zarnik.Engine;

/// <summary>
/// Gameplay timings and multipliers that remote configuration can replace as one JSON text. Readers take values from
/// <c>GlobalGameManager.m_JsonData</c> when they need them; a replacement is a new record.
/// </summary>
[DeepCopy]
public sealed class JsonGameData
{
    public int weaponIndex = 0;
    public int waitBeforeShowingAdInSeconds = 200;
    public float waitBeforeStartingWantedLevel = 2f;
    public float waitBeforeCoolDown = 2f;
    public float freeMoveMultiplier = 1.3f;
    public float sprintMultiplier = 3f;
    public int waitBeforeFirstQuestCall = 10;
    public int waitBeforeNextQuest = 15;
    public bool loadSecretModeAfterCareerMode = false;
    public float timeBeforeUnlockingSecretMode = 720f;
    public float zombieLevelTime = 300f;
    public int totalWavesToComplete = 2;
    public int completeLevelAfterEnemiesKilled = 5;
    public float bossArrivalTime = 30f;
    public bool canCancelTheCall = false;
    public float timeToCallAgainIfCancelled = 20f;
    public float NextButtonShowTime = 1.5f;

    /// <summary>A new record with the defaults, overwritten by every member the text holds; null when unreadable.</summary>
    public static JsonGameData? FromJson(string text) => JsonRecords.TryRead<JsonGameData>(text, out var r, out _) ? r : null;

    public string ToJson() => JsonRecords.Write(this);
}
