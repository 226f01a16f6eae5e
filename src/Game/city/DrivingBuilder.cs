using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Getting in and driving in "GamePlay": the vehicle hub over the HUD's get-in and get-out buttons and the car
/// controls, the vehicle camera beside the hero camera, the get-in sequence on the robot, the radio panel and the
/// camera-view button of the car HUD.
/// </summary>
public static class DrivingBuilder
{
    public static readonly (string Name, string Clip, Color Colour)[] Songs =
    [
        ("NEON AVENUE", GameSounds.MissionMusic1, new Color(1f, 0.35f, 0.75f)),
        ("HARBOUR DRIVE", GameSounds.MissionMusic2, new Color(0.3f, 0.8f, 1f)),
        ("SKYLINE RUN", GameSounds.MissionMusic3, new Color(1f, 0.75f, 0.2f)),
    ];

    private static readonly Color Form = new(0.3f, 0.75f, 1f);

    public static GetInOutVehicleManager Build(UIManager ui, PlayerManager players, ZarnikCamera heroCamera, HeroFollowCamera followCamera)
    {
        var hubObject = new GameObject("GetInOutVehicleManager");
        hubObject.AddComponent<FlyingButtonPressed>();
        var hub = hubObject.AddComponent<GetInOutVehicleManager>();
        var carHud = ui.getInOutCarBtn?.Transform.Parent;
        hub.m_inOutVehicleUI = new InOutVehicleUI
        {
            getInVehicleBtn = ui.getInOutCarBtnRobot,
            getOutVehicleBtn = ui.getInOutCarBtn,
            vehicleControlsUI = carHud?.GameObject,
            playerControlsUI = ui.robotUI,
        };
        var vehicleCamera = heroCamera.GameObject.AddComponent<VehicleCamera>();
        vehicleCamera.Enabled = false;
        hub.vehicleCamera = vehicleCamera;
        hub.playerCamera = heroCamera;
        hub.gettingInCarCamera = followCamera;

        if (players.robot is { } robot)
        {
            var drive = robot.AddComponent<DriveVehicleScript>();
            var parts = drive.characterComponentsToUpdate;
            parts.characterScriptsToUpdate = [robot.GetComponent<ZarnikController>(), robot.GetComponent<CharacterInput>()];
            parts.characterCollider = robot.GetComponent<CapsuleCollider>();
            parts.characterRigidbody = robot.GetComponent<Rigidbody>();
        }

        if (carHud is not null)
        {
            var resets = carHud.GameObject.AddComponent<CarControlsBtnHandlers>();
            resets.btnHandlers = [.. carHud.GameObject.GetComponentsInChildren<ControlAxisButton>(true)];
            players.m_carControlsBtnHandler = resets;
            HudButton(carHud, "VehicleCamera", "CAMERA", ControlIconKind.Play, AnchorPreset.MiddleLeft, new Vector2(96f, -80f), hub.CameraSwitch);
            var gun = HeroControlsBuilder.Special(carHud, "VehicleGun", "GUN", ControlIconKind.Crosshair, Form, AnchorPreset.MiddleLeft, new Vector2(96f, 80f));
            var trigger = carHud.GameObject.AddComponent<VehicleGunButton>();
            trigger.hub = hub;
            trigger.button = gun.GameObject;
            // The radio sits beside the car controls, not in them: it comes up with them.
            carHud.GameObject.AddComponent<EnableDisableGivenObjects>().objectsList.Add(Radio(carHud.Parent ?? carHud).GameObject);
        }
        return hub;
    }

    /// <summary>The radio panel at the top right, hidden until the hero sits in a car: the song's disc and name between
    /// the previous and next buttons.</summary>
    private static CarRadioScript Radio(Transform parent)
    {
        // The radio listens from an object that stays on; its panel shows only in a car.
        // On the right under QUESTS, above the gas and brake: the top bar keeps the shop, the stamina and the stars.
        var holder = UiFactory.Rect(parent, "Car Radio", AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner + 430f), new Vector2(600f, 170f));
        var radio = holder.GameObject.AddComponent<CarRadioScript>();
        var panel = UiFactory.Fill(holder.Transform, "Radio Panel");
        UiFactory.Image(panel, new Color(0.05f, 0.07f, 0.12f, 0.9f), Sprite.Rounded(28f).WithOutline(Form.WithAlpha(0.8f), 3f));
        var caption = UiFactory.Rect(panel.Transform, "Radio Caption", AnchorPreset.TopCenter, new Vector2(0f, 14f), new Vector2(300f, 30f));
        UiFactory.Label(caption, "RADIO", 24f, UiFactory.Muted);
        var disc = UiFactory.Rect(panel.Transform, "Song Picture", AnchorPreset.MiddleCenter, new Vector2(-120f, 12f), new Vector2(70f, 70f));
        radio.songImage = UiFactory.Image(disc, Color.White, Sprite.Circle);
        var name = UiFactory.Rect(panel.Transform, "Song Name", AnchorPreset.MiddleCenter, new Vector2(45f, 12f), new Vector2(250f, 50f));
        radio.songText = UiFactory.Label(name, Songs[0].Name, 32f, UiFactory.Paper);
        foreach (var (song, clip, colour) in Songs)
        {
            radio.clipsToPlay.Add(GameSounds.Shared.Get(clip));
            radio.songNames.Add(song);
            radio.songSprites.Add(Sprite.Circle.WithOutline(colour, 14f));
        }
        HudButton(panel.Transform, "RadioPrevious", "PREV", ControlIconKind.ArrowLeft, AnchorPreset.MiddleLeft, new Vector2(70f, 0f), radio.Previous);
        HudButton(panel.Transform, "RadioNext", "NEXT", ControlIconKind.ArrowRight, AnchorPreset.MiddleRight, new Vector2(-70f, 0f), radio.Next);
        radio.musicUIParent = panel.GameObject;
        panel.GameObject.SetActive(false);
        return radio;
    }

    /// <summary>A round HUD button whose press (or key) runs <paramref name="action"/>.</summary>
    private static GameObject HudButton(Transform parent, string inputName, string label, ControlIconKind icon, AnchorPreset anchor, Vector2 centre, Action action)
    {
        var b = HeroControlsBuilder.Special(parent, inputName, label, icon, Form, anchor, centre);
        b.GameObject.AddComponent<HudButtonAction>().Configure(inputName, action);
        return b.GameObject;
    }
}
