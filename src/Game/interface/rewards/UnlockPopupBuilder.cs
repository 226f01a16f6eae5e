using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;
using YVK;

/// <summary>
/// The unlock popup of the main menu's bike choice: the bike (or the robot) large, four stat bars, RIDE IT and BACK.
/// STATS, pinned over the bike on the stage, opens it; RIDE IT goes on as NEXT does.
/// </summary>
public static class UnlockPopupBuilder
{
    public const string StatsName = "Bike Stats Button";
    public const string RideName = "Unlock Popup Ride Button";
    public const string BackName = "Unlock Popup Back Button";
    public const string BikeKey = "B0";

    /// <summary>The menu bike's stat bars: what its card shows, in order.</summary>
    public static readonly (string Name, float Value)[] BikeStats = [("SPEED", 0.8f), ("ACCELERATION", 0.65f), ("HANDLING", 0.7f), ("ARMOUR", 0.45f)];

    public static UnlockItemManager Build(Transform canvas, Transform bikePanel, GameObject bikeOnStage, string bikeName, Action ride)
    {
        // The manager sits on a holder that stays on, so its clean-up at start closes the popup once and for all.
        var holder = UiFactory.Fill(canvas, "Unlock Popup Holder");
        var popup = holder.GameObject.AddComponent<UnlockItemManager>();
        var root = UiFactory.Fill(holder.Transform, "Unlock Popup");
        UiFactory.Image(root, MenuArt.Dim).RaycastTarget = true;
        var card = UiFactory.Rect(root.Transform, "Unlock Popup Card", AnchorPreset.MiddleCenter, new Vector2(0f, 40f), new Vector2(1200f, 700f));
        UiFactory.Image(card, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 4f));
        popup.rootPanel = root.GameObject;
        popup.windowTitle = UiFactory.Label(UiFactory.Rect(card.Transform, "Unlock Popup Title", AnchorPreset.TopCenter, new Vector2(0f, 40f), new Vector2(1000f, 80f)),
            bikeName, 60f, UiFactory.Paper);

        var items = UiFactory.Fill(card.Transform, "Unlock Popup Items");
        popup.allItemsPanel = items.GameObject;
        var bikes = Variant(items.Transform, "Unlock Car Panel", ControlIconKind.Bike, out var bikePicture, out var bikeBars);
        popup.carPanel = bikes;
        popup.allCars = [bikePicture];
        (popup.carFillBarA, popup.carFillBarB, popup.carFillBarC, popup.carFillBarD) = (bikeBars[0], bikeBars[1], bikeBars[2], bikeBars[3]);
        var robots = Variant(items.Transform, "Unlock Robot Panel", ControlIconKind.Robot, out var robotPicture, out var robotBars);
        popup.robotPanel = robots;
        popup.allRobots = [robotPicture];
        (popup.robotFillBarA, popup.robotFillBarB, popup.robotFillBarC, popup.robotFillBarD) = (robotBars[0], robotBars[1], robotBars[2], robotBars[3]);

        MenuArt.Button(card.Transform, RideName, "RIDE IT", AnchorPreset.BottomCenter, new Vector2(170f, -40f), new Vector2(300f, 100f), popup.unlockButtonPressed,
            new Color(0.2f, 0.62f, 0.32f), 44f);
        MenuArt.Secondary(card.Transform, BackName, "BACK", AnchorPreset.BottomCenter, new Vector2(-170f, -40f), new Vector2(300f, 100f), popup.backButtonPressed);

        // STATS stands over the bike on the stage, wherever the stage's camera puts it on this screen.
        var anchor = new GameObject("Stats Anchor", bikeOnStage.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var stats = MenuArt.Secondary(bikePanel, StatsName, "STATS", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(200f, 80f), () =>
        {
            popup.setCamera(Camera.Main);
            popup.showCarPanelWithModel(BikeKey, rideIt => { if (rideIt) ride(); });
            popup.turnOnCar(0);
            // The bars are the scene's: the popup empties them whenever it closes.
            var bars = new[] { popup.carFillBarA, popup.carFillBarB, popup.carFillBarC, popup.carFillBarD };
            for (var i = 0; i < bars.Length; i++) bars[i]!.FillAmount = BikeStats[i].Value;
        });
        // Its foot on the point.
        stats.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        var pin = stats.GameObject.AddComponent<SetPositionWorldToScreenPoint>();
        pin.refObject = anchor;
        stats.GameObject.AddComponent<PinAgainOnEnable>();
        return popup;
    }

    /// <summary>One variant of the popup: the big picture on the left, the four labelled bars on the right.</summary>
    private static GameObject Variant(Transform items, string name, ControlIconKind kind, out GameObject picture, out Image[] bars)
    {
        var panel = UiFactory.Fill(items, name);
        var stand = UiFactory.Rect(panel.Transform, name + " Picture", AnchorPreset.MiddleLeft, new Vector2(60f, -30f), new Vector2(380f, 380f));
        UiFactory.Image(stand, MenuArt.Badge, Sprite.Rounded(30f));
        var icon = UiFactory.Fill(stand.Transform, name + " Model", 40f).GameObject.AddComponent<ControlIcon>();
        icon.Kind = kind;
        icon.Accent = UiFactory.Accent;
        icon.Glow = Color.Lerp(UiFactory.Accent, Color.White, 0.5f);
        picture = icon.GameObject;
        bars = new Image[BikeStats.Length];
        for (var i = 0; i < BikeStats.Length; i++)
        {
            var row = UiFactory.Rect(panel.Transform, name + " Stat " + i, AnchorPreset.MiddleRight, new Vector2(-60f, -175f + i * 100f), new Vector2(600f, 80f));
            UiFactory.Label(UiFactory.Rect(row.Transform, "Stat Name", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(600f, 36f)), BikeStats[i].Name, 28f,
                UiFactory.Muted, TextAnchor.MiddleLeft);
            var track = UiFactory.Rect(row.Transform, "Stat Track", AnchorPreset.BottomLeft, Vector2.Zero, new Vector2(600f, 28f));
            UiFactory.Image(track, MenuArt.Card, Sprite.Rounded(14f).WithOutline(MenuArt.CardEdge, 2f));
            var fill = UiFactory.Image(UiFactory.Fill(track.Transform, "Stat Fill", 4f), UiFactory.Accent, Sprite.Rounded(10f));
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            bars[i] = fill;
        }
        return panel.GameObject;
    }
}

/// <summary>Pins its button over its world point again each time it shows, through the scene's camera of the
/// moment: the window may have changed size since.</summary>
public sealed class PinAgainOnEnable : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<SetPositionWorldToScreenPoint>() is not { } pin) return;
        pin.cam ??= Camera.Main;
        pin.AdjustPosition();
    }
}
