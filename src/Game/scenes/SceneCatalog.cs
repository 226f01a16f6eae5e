using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Every scene of the game in build order: consent first, the splash second, then the others.</summary>
public static class SceneCatalog
{
    /// <summary>The splash scene is reached by build order only; this is the name it is registered under.</summary>
    public const string SplashSceneName = "Splash";

    /// <summary>The arena scene of the boss levels.</summary>
    public const string ArenaSceneName = "GamePlay_Ixor_New 2";

    /// <summary>Developer scene: many updating objects, for the frame-cost benchmark.</summary>
    public const string BenchSceneName = "__Bench";

    public static void RegisterAll(SceneRegistry scenes)
    {
        scenes.Clear();
        scenes.Register(ZKConstants.CONSENT_SCENE_NAME, UserConsentScene.Build);
        scenes.Register(SplashSceneName, SplashScene.Build);
        scenes.Register(ZKConstants.INTRO_SCENE_NAME, IntroCutsceneScene.Build);
        scenes.Register(ZKConstants.MAINMENU_SCENE_NAME, MainMenuScene.Build);
        scenes.Register(ZKConstants.TUTORIAL_SCENE_NAME, TutorialOpenWorldScene.Build);
        scenes.Register(ZKConstants.GAMEPLAY_SCENE_NAME, GamePlayScene.Build);
        scenes.Register(ZKConstants.SNIPER_MODE_SCENE_NAME, GameplaySniperScene.Build);
        scenes.Register(ZKConstants.BOSS_MODE_SCENE_NAME, BossModeScene.Build);
        scenes.Register(ArenaSceneName, ArenaScene.Build);
        scenes.RegisterExtra(BenchSceneName, BenchScene.Build);
        scenes.RegisterExtra("__City", YVK.CityScene.Build);
        scenes.RegisterExtra(QuestLabScene.SceneName, QuestLabScene.Build);
        scenes.RegisterExtra(YVK.RobotPreviewScene.SceneName, YVK.RobotPreviewScene.Build);
        scenes.RegisterExtra(RangeScene.SceneName, RangeScene.Build);
        scenes.RegisterExtra(MonsterArenaScene.SceneName, MonsterArenaScene.Build);
        scenes.RegisterExtra(VfxProbeScene.SceneName, VfxProbeScene.Build);
        scenes.RegisterExtra(RopeDragScene.SceneName, RopeDragScene.Build);
        scenes.RegisterExtra(TestingScene.SceneName, TestingScene.Build);
        scenes.RegisterExtra(TestBenchScene.SceneName, TestBenchScene.Build);
        scenes.RegisterExtra(UiKitScene.SceneName, UiKitScene.Build);
        scenes.RegisterExtra(CameraLabScene.SceneName, CameraLabScene.Build);
        scenes.RegisterExtra(ArmoryScene.SceneName, ArmoryScene.Build);
    }
}
