using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The boss scene's levels: 1.5 s after the landing it switches the chosen level's root on and destroys the others;
/// when the level's boss dies (from level 7 on, the second) it pays the level's reward with a "+" popup.
/// </summary>
public sealed class LevelManagerScript : Component
{
    public const float StartDelay = 1.5f;

    public GameObject?[] levels = [];
    public int currentLevelNumber;
    public int diedEnemiesCount;
    public BossLevelsStaticData? bossLevelsData;

    protected override void OnEnable()
    {
        BossModeStartingFlowHandler.startLevelAfterLandingEvent += StartLevelDelayed;
        BossEnemyHealth.bossDeadEvent += AddToCoinsOnLevelComplete;
    }

    protected override void OnDisable()
    {
        BossModeStartingFlowHandler.startLevelAfterLandingEvent -= StartLevelDelayed;
        BossEnemyHealth.bossDeadEvent -= AddToCoinsOnLevelComplete;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    public void StartLevelDelayed() => Tweens.DelayedCall(StartDelay, EnableSelectedLevelObject).SetTarget(this);

    public void StartLevel() => EnableSelectedLevelObject();

    public int GetCurrentLevelEnemies() => BossLevelRule.BossesIn(currentLevelNumber);

    public void EnableSelectedLevelObject()
    {
        currentLevelNumber = GlobalGameManager.Instance?.selectedBossLevelIndex ?? 0;
        FbAnalytics.Instance?.LogEvent("BM_L_" + (currentLevelNumber + 1) + "_ST");
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] is not { } root || !root) continue;
            if (i == currentLevelNumber) root.SetActive(true);
            else Destroy(root);
        }
    }

    public void AddToCoinsOnLevelComplete(Transform bossTransform)
    {
        diedEnemiesCount++;
        if (!BossLevelRule.Completes(currentLevelNumber, diedEnemiesCount)) return;
        var reward = (bossLevelsData ?? BossLevelsStaticData.Shipped).GetDataOfGivenIndex(currentLevelNumber)?.reward ?? 0;
        GlobalGameManager.Instance?.AddPoints(reward, bossTransform.Position + new Vector3(0f, 1f, 0f));
    }
}
