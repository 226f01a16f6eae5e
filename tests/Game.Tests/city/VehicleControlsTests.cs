/*
 * Presses the controls of a driven car and its radio, and checks what the player would see or
 * steer with. The driving tests use a DrivingWorld and put input into the static fields of
 * GetInOutVehicleManager, which the hub's carInput turns into steering and throttle. Static fields
 * outlive a test's world, so these tests write the values they depend on before checking them. The
 * radio tests need only a HudWorld and the Radio helper.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>The vehicle hub's buttons, inputs and camera views, and the car radio.</summary>
[Collection("World")]
public sealed class VehicleControlsTests
{
    [Fact]
    public void The_camera_button_cycles_the_chase_view_and_each_fixed_view_of_the_car()
    {
        using var d = DrivingWorld.Load();
        d.GetIn();
        Assert.Equal(2, d.VehicleCam.cameraViews.Count);
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Noted before the button is pressed, so four rounds record 0, 1, 2, 0 and leave the
            // camera on view 1.
            seen.Add(d.VehicleCam.viewIndex);
            d.Hub.CameraSwitch();
        }
        Assert.Equal([0, 1, 2, 0], seen);
        d.Hud.Steps(1);
        // Index 0 is the chase view, so view 1 is the first entry in cameraViews.
        Assert.Equal(d.VehicleCam.cameraViews[0]!.Position, d.VehicleCam.Transform.Position);
    }

    [Fact]
    public void Getting_out_leaves_the_car_to_traffic_with_every_vehicle_input_at_zero_and_the_car_buttons_released()
    {
        using var d = DrivingWorld.Load();
        d.GetIn();
        GetInOutVehicleManager.accelFwd = 1f;
        GetInOutVehicleManager.accelBack = -1f;
        GetInOutVehicleManager.steerAmount = 0.6f;
        GetInOutVehicleManager.brake = GetInOutVehicleManager.shift = true;
        // Steering moves a step at a time, so it needs several steps to get from 0 past 0.5 on its
        // way to 0.6.
        d.Hud.Steps(20);
        Assert.True(d.Hub.carInput.Steering > 0.5f);
        Assert.Equal(1f, d.Hub.carInput.Throttle);

        d.Hub.GetOutVehicle();
        // Getting out takes time, and the inputs are checked only once the car is idle; after 6 s
        // without that the test fails.
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Idle, 6f));
        Assert.Equal(0f, GetInOutVehicleManager.accelFwd);
        Assert.Equal(0f, GetInOutVehicleManager.accelBack);
        Assert.Equal(0f, GetInOutVehicleManager.steerAmount);
        Assert.False(GetInOutVehicleManager.brake || GetInOutVehicleManager.shift);
        Assert.Equal(0f, d.Hub.carInput.Steering);
        Assert.Equal(TrafficCarBuilder.Tag, d.Car.Tag);
        Assert.Equal(d.Hub.defaultLayer, d.Car.Layer);

        // The form manager's reset lets go of a held on-screen car button.
        var held = new GameObject("Gas").AddComponent<ControlAxisButton>();
        held.AxisName = "Vertical";
        held.OnPointerDown(new Zarnik.Engine.UI.PointerEventData());
        var handlers = new GameObject("Car Buttons").AddComponent<CarControlsBtnHandlers>();
        handlers.btnHandlers = [held];
        var players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        players.m_carControlsBtnHandler = handlers;
        // Shows that the button really was held, so the release below is the reset's doing.
        Assert.True(held.IsHeld);
        players.ResetCarControlValues();
        Assert.False(held.IsHeld);
    }

    [Fact]
    public void Steering_eases_toward_its_target_by_at_most_a_step_and_the_first_vehicle_controls_zero_it_once()
    {
        using var d = DrivingWorld.Load();
        GetInOutVehicleManager.steerAmount = 1f;
        // One direct step from rest toward a target of 1 gives exactly one step of steering,
        // whatever the frame rate.
        d.Hub.carInput.Step(ControlMode.touch);
        Assert.Equal(PlayerCarInput.TouchSteerStep, d.Hub.carInput.Steering, 5);
        d.Hub.EnablePlayerControls();
        // The change from player to vehicle controls clears the steering. The second call finds
        // them already on and leaves 0.5 alone, so repeating it does not wipe a driver's input.
        d.Hub.EnableVehicleControls();
        Assert.Equal(0f, GetInOutVehicleManager.steerAmount);
        GetInOutVehicleManager.steerAmount = 0.5f;
        d.Hub.EnableVehicleControls();
        Assert.Equal(0.5f, GetInOutVehicleManager.steerAmount);
    }

    [Fact]
    public void Getting_into_the_quest_car_ends_the_get_in_prompt_and_any_other_car_leaves_it()
    {
        using var d = DrivingWorld.Load();
        var mask = new GameObject("Get In Mask");
        d.Hud.Ui.carButtonMaskRobot = mask;
        // The quest wants another car, so the first ride must leave the prompt up.
        d.Hud.Ui.m_ActiveQuestVehicle = new GameObject("Quest Car").Transform;
        d.GetIn();
        Assert.True(mask.ActiveSelf);
        d.Hub.GetOutVehicle();
        Assert.True(d.RunUntil(() => d.Drive.playerCarStatus == PlayerCarStatus.Idle, 6f));
        d.Hud.Run(2f);
        // The same car now becomes the quest car, so the match is the only thing that differs
        // between the two rides.
        d.Hud.Ui.m_ActiveQuestVehicle = d.Car.Transform;
        d.GetIn();
        Assert.False(mask.ActiveSelf);
    }

    [Fact]
    public void The_get_in_button_is_only_shown_with_the_hud_permission_but_always_hidden()
    {
        using var d = DrivingWorld.Load();
        var button = d.Hub.m_inOutVehicleUI.getInVehicleBtn!;
        d.Hud.Ui.canEnableGetInCarButton = false;
        d.Hub.EnableGetInVehicleButton(true);
        Assert.False(button.ActiveSelf);
        d.Hud.Ui.canEnableGetInCarButton = true;
        d.Hub.EnableGetInVehicleButton(true);
        Assert.True(button.ActiveSelf);
        // The permission is withdrawn while the button is showing, to prove that hiding does not
        // ask for it.
        d.Hud.Ui.canEnableGetInCarButton = false;
        d.Hub.EnableGetInVehicleButton(false);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Builds a radio with a hidden panel and one very short silent clip per name. Clips and names
    /// are added together, so an index means the same song in both lists; a nameless song gets a
    /// clip title but keeps its name as given.
    /// </summary>
    private static CarRadioScript Radio(HudWorld hud, params string[] names)
    {
        var go = new GameObject("Radio");
        var radio = go.AddComponent<CarRadioScript>();
        var panel = new GameObject("Radio Panel", go.Transform);
        panel.SetActive(false);
        radio.musicUIParent = panel;
        radio.songText = new GameObject("Name", go.Transform).AddComponent<Zarnik.Engine.UI.Text>();
        foreach (var n in names)
        {
            radio.clipsToPlay.Add(AudioClip.Create(n.Length == 0 ? "untitled" : n, new float[8], 8000));
            radio.songNames.Add(n);
        }
        hud.Steps(1);
        return radio;
    }

    [Fact]
    public void The_radio_steps_round_its_songs_both_ways_and_a_nameless_song_keeps_the_last_name()
    {
        using var hud = HudWorld.Load();
        var radio = Radio(hud, "ONE", "", "THREE");
        // Stepping back from song 0 wraps to the last, index 2, and the next step forward wraps to
        // 0 again.
        radio.Previous();
        Assert.Equal(2, radio.currentAudioClipIndex);
        Assert.Equal("THREE", radio.songText!.Value);
        radio.Next();
        Assert.Equal(0, radio.currentAudioClipIndex);
        radio.Next();
        Assert.Equal(1, radio.currentAudioClipIndex);
        // Song 1 has no name, so the text still shows the one set at song 0.
        Assert.Equal("ONE", radio.songText.Value);
        // The left button does the same as Previous, from 1 to 0.
        radio.ButtonClicked(CarRadioBtnType.LEFT);
        Assert.Equal(0, radio.currentAudioClipIndex);
    }

    [Fact]
    public void The_radio_panel_follows_the_rides_keeps_its_song_and_game_over_hides_it()
    {
        using var hud = HudWorld.Load();
        var radio = Radio(hud, "ONE", "TWO");
        var panel = radio.musicUIParent!;
        // Moves off the first song, so that finding TWO after the second ride shows the choice was
        // kept and not reset.
        radio.Next();
        radio.EnableMusic(true, null);
        Assert.True(panel.ActiveSelf);
        radio.EnableMusic(false, null);
        Assert.False(panel.ActiveSelf);
        radio.EnableMusic(true, null);
        Assert.Equal("TWO", radio.songText!.Value);
        Assert.Equal("TWO", radio.CurrentSong!.Name);
        hud.Scene.InvokeGameOverEvent();
        Assert.False(panel.ActiveSelf);

        // With no songs there is nothing to wrap round, so both steps must leave the index at 0
        // without failing.
        var empty = Radio(hud);
        empty.Next();
        empty.Previous();
        Assert.Equal(0, empty.currentAudioClipIndex);
    }
}
