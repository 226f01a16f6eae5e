/*
 * Checks how a dialogue takes over the view: the form's own dialogue camera replaces the hero
 * camera, the HUD groups fade out and the ridden body is frozen, and closing undoes all of it. The
 * first test calls the switcher's EnableCam directly, once to open and once to close, for each
 * form. The second turns quest dialogues off in the hub and opens a real dialogue box to show that
 * the switcher no longer reacts.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;
using Player = YVK.PlayerManager.Player;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class DialogueCameraTests
{
    /// <summary>
    /// The last string names the camera expected to come on. It is empty for the flying car: none
    /// of the three dialogue cameras may light up, though the hero camera and the HUD still go off.
    /// </summary>
    [Theory]
    [InlineData(Player.robot, false, "robot")]
    [InlineData(Player.bike, false, "bike")]
    [InlineData(Player.car, true, "car")]
    [InlineData(Player.flyingcar, false, "")]
    public void A_dialogue_switches_the_camera_of_the_current_form_and_holds_its_ride_until_it_closes(Player form, bool inVehicle, string cam)
    {
        PlayerManager pm = null!;
        EnableDialogueCamBasedOnQuest switcher = null!;
        GameObject car = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            pm.robotCam = new GameObject("Hero Camera").AddComponent<Camera>();
            pm.robot = new GameObject("Robot");
            pm.bike = new GameObject("Bike");
            pm.bike.AddComponent<Rigidbody>();
            car = new GameObject("Car");
            car.AddComponent<Rigidbody>();
            switcher = new GameObject("Dialogue Cameras").AddComponent<EnableDialogueCamBasedOnQuest>();
            switcher.playerDialogueCamera = Cam("robot", pm.robot);
            switcher.bikeDialogueCam = Cam("bike", pm.bike);
            switcher.vehicleCamera = Cam("car", car);
        });
        hud.Steps(1);
        pm.playerState = form;
        pm.activePlayerVehicle = inVehicle ? car : null;
        var robotCam = switcher.playerDialogueCamera!.Transform;
        // Pushed out of place on purpose after the first step. The later check for (0, 1.6, 2),
        // the position given by Cam, then passes only if EnableCam puts the camera back.
        robotCam.LocalPosition = new Vector3(5f, 5f, 5f);
        // The body that must turn kinematic during the dialogue: the bike's on the bike, the car's
        // when in the vehicle. It is null for the robot and the flying car, which skips both
        // kinematic checks.
        var held = form == Player.bike ? pm.bike!.GetComponent<Rigidbody>() : inVehicle ? car.GetComponent<Rigidbody>() : null;

        switcher.EnableCam(QuestDialogueType.NPC, true);
        Assert.False(pm.robotCam!.Enabled);
        Assert.All(hud.Groups, g => Assert.Equal(0f, g.Alpha));
        Assert.Equal(cam == "robot", switcher.playerDialogueCamera.ActiveSelf);
        Assert.Equal(cam == "bike", switcher.bikeDialogueCam!.ActiveSelf);
        Assert.Equal(cam == "car", switcher.vehicleCamera!.ActiveSelf);
        if (cam == "robot") Assert.Equal(new Vector3(0f, 1.6f, 2f), robotCam.LocalPosition);
        if (held is not null) Assert.True(held.IsKinematic);

        switcher.EnableCam(QuestDialogueType.NPC, false, true);
        Assert.True(pm.robotCam.Enabled);
        Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
        Assert.False(switcher.playerDialogueCamera.ActiveSelf || switcher.bikeDialogueCam.ActiveSelf || switcher.vehicleCamera.ActiveSelf);
        if (held is not null) Assert.False(held.IsKinematic);
    }

    [Fact]
    public void With_quest_dialogues_off_the_switcher_stays_off_and_never_hears_the_dialogue_box()
    {
        EnableDialogueCamBasedOnQuest switcher = null!;
        using var hud = HudWorld.Load(more: h =>
        {
            // Set while the scene is being built, so the switcher already finds the flag off when
            // it runs its first step.
            h.Hub.canEnableDialogueInQuests = false;
            switcher = new GameObject("Dialogue Cameras").AddComponent<EnableDialogueCamBasedOnQuest>();
            switcher.playerDialogueCamera = new GameObject("Robot Cam");
            switcher.bikeDialogueCam = new GameObject("Bike Cam");
        });
        hud.Steps(1);
        Assert.False(switcher.Enabled);
        // The box is made after the switcher has gone off, and opening it must leave the HUD
        // groups at full alpha. A switcher still listening would have faded them to 0.
        var dialogue = new GameObject("Box").AddComponent<GeneralDialogue>();
        hud.Steps(1);
        dialogue.EnableDialogue("Line", null);
        Assert.All(hud.Groups, g => Assert.Equal(1f, g.Alpha));
    }

    /// <summary>
    /// Starts switched off, so a camera found active later can only have been turned on by the
    /// switcher.
    /// </summary>
    private static GameObject Cam(string name, GameObject form)
    {
        var go = new GameObject(name + " Dialogue Camera", form.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 1.6f, 2f);
        go.SetActive(false);
        return go;
    }
}
