using Zarnik.Engine;

/// <summary>
/// Gameplay timings and multipliers that remote configuration can replace as one JSON text. Readers take values from
/// <c>GlobalGameManager.m_JsonData</c> when they need them; a replacement is a new record.
/// </summary>
[DeepCopy]
public sealed class JsonGameData
{
    [InRange(0, 99)]
    public int weaponIndex = 0;
    [InRange(0, 86400)]
    public int waitBeforeShowingAdInSeconds = 200;
    [InRange(0, 3600)]
    public float waitBeforeStartingWantedLevel = 2f;
    [InRange(0, 3600)]
    public float waitBeforeCoolDown = 2f;
    [InRange(0.1, 10)]
    public float freeMoveMultiplier = 1.3f;
    [InRange(0.1, 10)]
    public float sprintMultiplier = 3f;
    [InRange(0, 3600)]
    public int waitBeforeFirstQuestCall = 10;
    [InRange(0, 3600)]
    public int waitBeforeNextQuest = 15;
    public bool loadSecretModeAfterCareerMode = false;
    [InRange(0, 86400)]
    public float timeBeforeUnlockingSecretMode = 720f;
    [InRange(1, 86400)]
    public float zombieLevelTime = 300f;
    [InRange(1, 100)]
    public int totalWavesToComplete = 2;
    [InRange(1, 1000)]
    public int completeLevelAfterEnemiesKilled = 5;
    [InRange(0, 3600)]
    public float bossArrivalTime = 30f;
    public bool canCancelTheCall = false;
    [InRange(0, 3600)]
    public float timeToCallAgainIfCancelled = 20f;
    [InRange(0, 60)]
    public float NextButtonShowTime = 1.5f;

    /// <summary>A new record with the defaults, overwritten by every member the text holds; null when unreadable.</summary>
    public static JsonGameData? FromJson(string text) => JsonRecords.TryRead<JsonGameData>(text, out var r, out _) ? r : null;

    public string ToJson() => JsonRecords.Write(this);
}
