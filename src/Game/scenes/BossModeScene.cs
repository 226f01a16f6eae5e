using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// "BossMode ZK": the walled arena with pillars, the hero riding the circling drop plane until he jumps, the eleven
/// boss levels (only the chosen one comes on, 1.5 s after the landing), the boss bars, finite ammunition and the
/// revive, ammunition, complete and failed panels.
/// </summary>
public static class BossModeScene
{
    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        // A boss level started on its own still plays as one: its complete screen leads to the next boss level.
        if (GlobalGameManager.Instance is { } ggm) ggm.currentGameMode = CurrentMode.BOSS;

        BossArenaBuilder.Light();
        BossArenaBuilder.Arena();
        var camera = Camera.CreateMain(BossArenaBuilder.Sky, 60f, 0.3f, 900f);
        var heroCam = camera.GameObject.AddComponent<ZarnikCamera>();
        heroCam.cameraValues = CameraValues.Boss();
        heroCam.offSetPlayerPivot = 1f;
        heroCam.clipPlaneMargin = 0.2f;

        // Woken before the player manager, so the hero gets the boss record's health.
        var settings = new GameObject("SetRemoteConfigValuesBossMode").AddComponent<SetRemoteConfigValuesBossMode>();
        var panels = new GameObject("BossModeGPUIHandler").AddComponent<BossModeGPUIHandler>();
        var hud = BossHudBuilder.Build(panels, camera);
        AbilityLocksBuilder.Attach(hud.Controls);

        var start = CircleFlight.PoseAt(Vector3.Zero, BossArenaBuilder.FlightRadius, BossArenaBuilder.FlightHeight, 0f).Position;
        var players = HeroBuilder.CreatePlayer(start, 0f, camera);
        players.testing = true;
        settings.playerManager = players;
        var robot = players.robot!;
        CrossHairBuilder.Build(hud.Gameplay.Transform, robot.GetComponent<ShooterAbility>());
        GamePlayScene.BuildStaminaBar(hud.Status.Transform, robot.GetComponent<PlayerStamina>()!);

        var ammo = new GameObject("BossModePlayerAmmoHandler").AddComponent<BossModePlayerAmmoHandler>();
        ammo.ammoCountText = hud.AmmoText;
        ammo.allRangedWeapons = robot.GetComponent<CharacterInventory>()?.weapons.OfType<RangedWeapon>().ToArray() ?? [];
        var revive = new GameObject("BossModeRewardedCallBackHandler").AddComponent<BossModeRewardedCallBackHandler>();
        revive.playerHealth = robot.GetComponent<Health>();
        new GameObject("ShowRateUsBossMode").AddComponent<ShowRateUsBossMode>();

        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.gpCanvasGroups = [hud.Gameplay];

        var (plane, _, exit, engine) = BossArenaBuilder.Plane(robot.GetComponent<Rigidbody>());
        var rotator = BossArenaBuilder.CameraRig(plane.Transform);
        var flow = new GameObject("BossModeStartingFlowHandler").AddComponent<BossModeStartingFlowHandler>();
        flow.player = robot;
        flow.dropPlane = plane;
        flow.cameraRotator = rotator;
        flow.playerPlanePosition = exit;
        flow.helicopterAudio = engine;
        flow.jumpFromPlaneButton = hud.JumpButton;
        flow.robotGPUI = hud.Controls.Root.GameObject;
        flow.objectsToEnable = [hud.Status];
        flow.btnsToMakeInteractable = [.. hud.Controls.AbilityButtons.Select(b => b.GetComponent<Engine.UI.Button>())];
        BossArenaBuilder.JumpVolume(flow);
        ArrivalSting();

        var data = BossLevelsStaticData.Shipped;
        var levels = new GameObject("LevelManagerScript").AddComponent<LevelManagerScript>();
        levels.bossLevelsData = data;
        levels.levels = BossArenaBuilder.Levels(data, GlobalGameManager.Instance?.totalBossModeLevels ?? 11, robot.Transform);
        heroCam.framedTarget = new BossCameraFraming(levels, robot.Transform).Target;
        panels.objectstoDisableOnLevelComplete = [.. hud.Controls.ActionButtons];

        RateUsPopupBuilder.Create();
        var permanent = PermanentUIBuilder.Ensure();
        ZKShop.ShopBuilder.Ensure();
        BossShop(ui, hud, permanent);
        MessagePanelBuilder.Gameplay();
    }

    /// <summary>A sting as the plane comes in, the music held under it; it puts itself away when it has played, which
    /// gives the music back.</summary>
    private static void ArrivalSting()
    {
        var clip = GameSounds.Shared.Get(GameSounds.MissionStart);
        var sting = new GameObject("Arrival Sting");
        var play = sting.AddComponent<PlayNarratorClipOnStart>();
        play.clipToPlay = clip;
        play.isMusicClip = true;
        var done = sting.AddComponent<InvokeEventAfterGivenClipPlayed>();
        done.clip = clip;
        done.eventToInvoke!.AddPersistentListener(() => sting.SetActive(false));
    }

    /// <summary>SHOP on the boss HUD, where the open world has it: the shop pauses the fight and hides the HUD, and
    /// the sky turns while it is up.</summary>
    private static void BossShop(UIManager ui, BossHudBuilder.Parts hud, PermenentUIPanelHandler permanent)
    {
        // The shop has its own coin display: the menu's goes while it is up.
        ui.hiddenWithShop.Add(permanent.hud?.GetComponent<Engine.UI.CanvasGroup>());
        var shop = UiFactory.Button(hud.Gameplay.Transform, ZKShop.GameplayShopBuilder.ShopButtonName, "SHOP", Engine.UI.AnchorPreset.TopLeft,
            new Vector2(1170f, GamePlayScene.BelowBanner), new Vector2(200f, 84f), () => { }, new Color(0.2f, 0.62f, 0.32f));
        shop.GameObject.AddComponent<ZKShop.OpenShopButton>();
        ui.storeButton = shop.GameObject;
        ui.GameObject.AddComponent<ZKShop.UpdateBossModeObjectsOnShopEnabled>();
        ui.GameObject.AddComponent<ZKShop.ChangeSkyBoxRotationOnShopEnabled>().skyBoxMat = RenderSettings.Skybox;
    }
}
