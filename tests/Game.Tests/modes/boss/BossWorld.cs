/*
 * Gives the boss tests a headless world with its own temporary data folder, so stored preferences
 * do not leak between tests. Start loads the scene and sets the level, Land and Begin move play
 * forward, and the properties look up the live objects at each read. Disposing it ends the world
 * and removes the folder.
 */
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>
/// "BossMode ZK" as the executable runs it, on its own data folder, with a chosen level: <see cref="Land"/> jumps from
/// the plane and waits for the landing, <see cref="Begin"/> also waits for the level's bosses.
/// </summary>
internal sealed class BossWorld : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("boss").FullName;
    public World World { get; private set; } = null!;

    /// <summary>
    /// The level index is set after the scene is up, which is early enough because the level starts
    /// after the landing. The callback runs last and can override it.
    /// </summary>
    public static BossWorld Start(int level = 0, Action<GlobalGameManager>? manager = null)
    {
        var b = new BossWorld();
        b.World = new World(new EngineOptions { Headless = true, DataFolder = b.Folder });
        GameSetup.Install(b.World);
        b.World.LoadSceneNow(ZKConstants.BOSS_MODE_SCENE_NAME);
        b.World.RunFrames(2);
        var ggm = GlobalGameManager.Instance!;
        ggm.selectedBossLevelIndex = level;
        manager?.Invoke(ggm);
        return b;
    }

    public BossModeStartingFlowHandler Flow => EngineObject.FindObjectOfType<BossModeStartingFlowHandler>()!;

    public BossModeGPUIHandler Panels => BossModeGPUIHandler.instance!;

    public GameObject Hero => PlayerManager.instance!.robot!;

    public Health HeroHealth => Hero.GetComponent<Health>()!;

    /// <summary>
    /// Searches the scene at each read and lists active bosses, so a test that strikes a boss again
    /// after its death keeps the first array.
    /// </summary>
    public BossEnemyHealth[] Bosses => EngineObject.FindObjectsOfType<BossEnemyHealth>().Where(b => b.GameObject.ActiveInHierarchy).ToArray();

    public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

    public void Land()
    {
        Flow.StartGame();
        Assert.True(World.StepUntil(() => Flow.groundeventsInvoked, 10f) >= 0 && Flow.groundeventsInvoked, "the hero never landed");
    }

    public void Begin()
    {
        Land();
        World.RunSeconds(LevelManagerScript.StartDelay + 0.1f);
    }

    public static void Kill(BossEnemyHealth boss) => boss.GetComponent<Health>()!.ApplyDamage(new HitableData { damageAmount = 5000f });

    public void Dispose()
    {
        // The folder is the world's data folder, so the world ends before it is deleted.
        World.Shutdown();
        Directory.Delete(Folder, true);
    }
}
