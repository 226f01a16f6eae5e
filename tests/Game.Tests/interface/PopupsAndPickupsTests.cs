/*
 * Checks reward popups, the delayed info panel, pickups that react to touch and the money dropped
 * by dead enemies, all in the small world that HudWorld builds. A test usually adds its objects
 * through the `more` callback of HudWorld.Load, runs frames or seconds, then reads the coins, the
 * live popups and the destroyed flags. Popups supplies the controller that AddPoints needs to show
 * text, and Touchable supplies a pickup with a body placed apart from it. Time.TimeScale and the
 * static info panel event are shared beyond a single test object, so tests that change them must
 * mind what they leave behind.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class PopupsAndPickupsTests
{
    /// <summary>
    /// Builds a controller whose popups are copied from a template and parented under a canvas. The
    /// canvas matters: tests read its scale factor and use it to convert screen positions into the
    /// units of AnchoredPosition.
    /// </summary>
    private static TextPopupController Popups(HudWorld hud)
    {
        var parent = new GameObject("Popups");
        parent.AddComponent<Canvas>();
        var controller = parent.AddComponent<TextPopupController>();
        var template = GameObject.CreateTemplate("Text Popup");
        template.AddComponent<RectTransform>();
        template.AddComponent<Text>();
        template.AddComponent<TextPopup>();
        controller.textTemplate = template;
        controller.parentObject = parent.Transform;
        return controller;
    }

    /// <summary>
    /// Destroyed popups are filtered out here, so the count does not depend on when the engine
    /// stops listing them.
    /// </summary>
    private static TextPopup[] Live() => EngineObject.FindObjectsOfType<TextPopup>().Where(p => !p.IsDestroyed).ToArray();

    [Fact]
    public void A_reward_popup_rises_pays_its_amount_when_its_time_ends_and_is_gone_a_third_of_a_second_later()
    {
        using var hud = HudWorld.Load(more: h => Popups(h));
        hud.Steps(1);
        hud.Scene.AddPoints(150, Vector3.Zero);
        hud.Steps(1);
        var popup = Assert.Single(Live());
        Assert.Equal("+150", popup.GetComponent<Text>()!.Value);
        var startY = popup.GetComponent<RectTransform>()!.AnchoredPosition.Y;

        // The popup lasts about four seconds. At 3.9 s nothing is paid and the text is still
        // opaque; at 4.1 s the coins are in but the popup remains; at 4.4 s, past the extra third
        // of a second, it is gone.
        hud.Run(3.9f);
        Assert.Equal(0, hud.Coins);
        Assert.Equal(1f, popup.GetComponent<Text>()!.Color.A);
        // The rise is in window pixels: the 1280x720 window shows the 1920x1080 canvas at two thirds.
        var pixelsPerUnit = popup.GetComponentInParent<Canvas>()!.ScaleFactor;
        // With a scale of 1 the conversion below would prove nothing, so the test insists that
        // window pixels and canvas units differ.
        Assert.NotEqual(1f, pixelsPerUnit, 2);
        // AnchoredPosition.Y falls as the popup rises, hence start minus current. Multiplying by
        // the scale turns canvas units into the window pixels in which RiseSpeed is expressed.
        Assert.Equal(3.9f * TextPopup.RiseSpeed, (startY - popup.GetComponent<RectTransform>()!.AnchoredPosition.Y) * pixelsPerUnit, 2f);
        hud.Run(0.2f);
        Assert.Equal(150, hud.Coins);
        Assert.Single(Live());
        hud.Run(0.3f);
        Assert.Empty(Live());
    }

    [Fact]
    public void Overlapping_rewards_each_pay_their_own_amount_and_a_paused_popup_stands_still_and_opaque()
    {
        using var hud = HudWorld.Load(more: h => Popups(h));
        hud.Steps(1);
        hud.Scene.AddPoints(100, Vector3.Zero);
        hud.Scene.AddPoints(250, Vector3.One);
        hud.Steps(1);
        Assert.Equal(2, Live().Length);
        var popup = Live()[0];
        var y = popup.GetComponent<RectTransform>()!.AnchoredPosition.Y;

        // Ten seconds is far more than a popup's life, so a timer that ignored the time scale
        // would move, fade or pay here.
        Time.TimeScale = 0f;
        hud.Run(10f);
        Assert.Equal(y, popup.GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(1f, popup.GetComponent<Text>()!.Color.A);
        Assert.Equal(0, hud.Coins);

        Time.TimeScale = 1f;
        // The pause used up none of the popup time, so nearly the full four seconds are still to
        // run. Both rewards then arrive: 100 + 250 = 350.
        hud.Run(4.1f);
        Assert.Equal(350, hud.Coins);
    }

    [Fact]
    public void The_info_panel_comes_after_its_delay_in_real_time_even_during_a_pause_and_a_hide_does_not_cancel_it()
    {
        using var hud = HudWorld.Load(more: h =>
        {
            var panel = new GameObject("Info").AddComponent<GenericInfoPanel>();
            panel.dialogueParent = new GameObject("Dialogue");
            panel.dialogueParent.SetActive(false);
            panel.dlg_Text = panel.dialogueParent.AddComponent<Text>();
            h.Ui.infoPanel = panel;
        });
        var narrations = 0;
        void OnNarration() => narrations++;
        // The event is static and would keep this handler after the test, so the finally block
        // must remove it.
        GenericInfoPanel.infoPanelEnabled += OnNarration;
        try
        {
            hud.Steps(1);
            var dialogue = hud.Ui.infoPanel!.dialogueParent!;
            Time.TimeScale = 0f;
            // Two requests overlap during a pause, followed by a hide. The second is due at 1 s
            // and sets the text; the first is due at 2 s and only raises the narration event,
            // leaving the text as it was. The checks at 0.9, 1.1 and 2.1 s tell the two apart.
            hud.Ui.EnableInfoPanel("narration only", true, 2f, false);
            hud.Ui.EnableInfoPanel("FIND THE CAR", false, 1f, true);
            hud.Ui.DisableInfoPanel();
            hud.Run(0.9f);
            Assert.False(dialogue.ActiveSelf);
            hud.Run(0.2f);
            Assert.True(dialogue.ActiveSelf);
            Assert.Equal("FIND THE CAR", hud.Ui.infoPanel.dlg_Text!.Value);
            Assert.Equal(0, narrations);
            hud.Run(1f);
            Assert.Equal(1, narrations);
            Assert.Equal("FIND THE CAR", hud.Ui.infoPanel.dlg_Text.Value);
        }
        finally
        {
            GenericInfoPanel.infoPanelEnabled -= OnNarration;
        }
    }

    /// <summary>A trigger pickup at the origin and a body that can be moved into it.</summary>
    private static (GameObject Pickup, GameObject Body) Touchable<T>(string tag) where T : Component, new()
    {
        var pickup = new GameObject("Pickup");
        pickup.AddComponent<BoxCollider>().IsTrigger = true;
        pickup.AddComponent<T>();
        // Ten units away, the body does not overlap the pickup at the origin, so the touch happens
        // only when a test moves it.
        var body = GameObject.Create("Body", new Vector3(10f, 0f, 0f));
        body.Tag = tag;
        body.AddComponent<BoxCollider>();
        // Kinematic, so the physics does not carry the body off and its position is the one the
        // test sets.
        body.AddComponent<Rigidbody>().IsKinematic = true;
        return (pickup, body);
    }

    [Fact]
    public void A_placed_money_pickup_pays_five_hundred_in_the_frame_the_hero_touches_it_and_goes()
    {
        GameObject pickup = null!, body = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            (pickup, body) = Touchable<ZK_PickupItem>(ZKConstants.PLAYER_TAG);
            pickup.GetComponent<ZK_PickupItem>()!.m_pickupType = PickupType.MONEY;
        });
        hud.Steps(2);
        body.Transform.Position = Vector3.Zero;
        // A single step must both pay and destroy the pickup, unlike dropped money, which pays
        // after the popup time.
        hud.Steps(1);
        Assert.Equal(ZK_PickupItem.MoneyReward, hud.Coins);
        Assert.True(pickup.IsDestroyed);
    }

    /// <summary>
    /// The first two rows show that the hero removes a pickup that is not money without being paid.
    /// The last shows that money touched by another tag stays and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(PickupType.HEALTH, "Player", true)]
    [InlineData(PickupType.NONE, "Player", true)]
    [InlineData(PickupType.MONEY, "NPC", false)]
    public void Other_pickups_pay_nothing_and_only_the_hero_removes_them(PickupType kind, string tag, bool removed)
    {
        GameObject pickup = null!, body = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            (pickup, body) = Touchable<ZK_PickupItem>(tag);
            pickup.GetComponent<ZK_PickupItem>()!.m_pickupType = kind;
        });
        hud.Steps(2);
        body.Transform.Position = Vector3.Zero;
        hud.Steps(3);
        Assert.Equal(0, hud.Coins);
        Assert.Equal(removed, pickup.IsDestroyed);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("NPC", false)]
    public void A_marker_shows_its_message_half_a_unit_above_itself_for_the_hero_only(string tag, bool shown)
    {
        GameObject body = null!;
        TextPopupController popups = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            popups = Popups(h);
            var cam = GameObject.Create("Cam", new Vector3(0f, 0f, -10f)).AddComponent<Camera>();
            popups.mainCam = cam;
            (_, body) = Touchable<CreateTextPopupOnTrigger>(tag);
        });
        hud.Steps(2);
        body.Transform.Position = Vector3.Zero;
        hud.Steps(1);

        var live = Live();
        Assert.Equal(shown, live.Length == 1);
        if (!shown) return;
        Assert.Equal("Item Collected", live[0].GetComponent<Text>()!.Value);
        var canvas = popups.GetComponent<Canvas>()!;
        // The marker stands at the origin, so half a unit above it is (0, 0.5, 0). The expected
        // place goes from world to screen to canvas units, the same units as AnchoredPosition.
        var screen = popups.mainCam!.WorldToScreenPoint(new Vector3(0f, 0.5f, 0f));
        var expected = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var placed = live[0].GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.Equal(expected.X, placed.X, 1f);
        // It has risen for at most a frame since it was placed.
        Assert.Equal(expected.Y, placed.Y, 3f);
    }

    [Fact]
    public void Dropped_money_pays_one_of_its_amounts_four_seconds_after_the_touch_with_a_popup()
    {
        GameObject pickup = null!, body = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            Popups(h);
            (pickup, body) = Touchable<PickupScript>(ZKConstants.PLAYER_TAG);
        });
        hud.Steps(2);
        body.Transform.Position = Vector3.Zero;
        hud.Steps(1);
        Assert.True(pickup.IsDestroyed);
        Assert.Equal(0, hud.Coins);
        var popup = Assert.Single(Live());
        // Just past the four seconds but before the popup is removed, so its text can still be
        // compared with the amount paid. Which of the five amounts comes up is left open.
        hud.Run(4.05f);
        Assert.Contains(hud.Coins, new[] { 100, 150, 200, 250, 300 });
        Assert.Equal("+" + hud.Coins, popup.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void About_three_deaths_in_four_drop_money_above_the_body_under_the_spawner()
    {
        PickupsSpawnerScript spawner = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            spawner = new GameObject("Spawner").AddComponent<PickupsSpawnerScript>();
            var template = GameObject.CreateTemplate("Money");
            template.AddComponent<PickupScript>();
            spawner.moneyPickup = template;
        });
        var body = GameObject.Create("Dead Enemy", new Vector3(4f, 1f, -2f));
        var drops = new List<GameObject>();
        for (var i = 0; i < 400; i++)
            if (spawner.SpawnPickup(body.Transform) is { } drop) drops.Add(drop);
        // Three quarters of 400 is 300. The margin of 30 leaves room for chance, about three and a
        // half standard deviations for independent draws.
        Assert.InRange(drops.Count, 270, 330);
        Assert.All(drops, d =>
        {
            // The drop keeps the body's X and Z and lies 1.5 above it: 1 + 1.5 = 2.5.
            Assert.Equal(new Vector3(4f, 2.5f, -2f), d.Transform.Position);
            Assert.Same(spawner.Transform, d.Transform.Parent);
        });
    }
}
