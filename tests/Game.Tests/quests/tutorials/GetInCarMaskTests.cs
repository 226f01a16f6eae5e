/*
 * Moves a player-tagged body in and out of a trigger around a car and checks whether the get-in
 * mask shows. The outcome depends on PlayerManager.playerState and on whether DisableMask was
 * called on the rule, and the mask is registered under the rule's own id. Load builds the scene
 * with the rider outside, and Move places the rider and steps the world so that the trigger has
 * reacted before the mask is checked.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The get-in lesson's mask, following a body tagged "Player" in and out of the quest car's trigger.</summary>
[Collection("World")]
public sealed class GetInCarMaskTests
{
    private static (World World, GameObject Mask, GameObject Rider, PlayerManager Players, KeepMaskEnabledIfPlayerNotInVehicle Rule) Load()
    {
        GameObject mask = null!, rider = null!;
        PlayerManager players = null!;
        KeepMaskEnabledIfPlayerNotInVehicle rule = null!;
        var world = TestWorlds.Load(_ =>
        {
            var masks = new GameObject("Masks").AddComponent<TutorialMaskContainer>();
            mask = new GameObject("Get In Mask");
            mask.SetActive(false);
            masks.maskObjectsList = [new MaskObj { id = KeepMaskEnabledIfPlayerNotInVehicle.MaskId, maskObject = mask }];
            players = new GameObject("PlayerManager").AddComponent<PlayerManager>();
            var car = new GameObject("Quest Car");
            car.AddComponent<VehicleComponents>();
            var area = new GameObject("Quest Car Trigger", car.Transform);
            var box = area.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6f, 3f, 6f);
            area.AddComponent<QuestDriveableVehicleTrigger>();
            rider = new GameObject("Robot") { Tag = ZKConstants.PLAYER_TAG };
            // At z 30 the rider is well clear of the trigger, whose box reaches 3 from the origin,
            // so no entry happens before a test asks for one.
            rider.Transform.Position = new Vector3(0f, 0f, 30f);
            rider.AddComponent<Rigidbody>().UseGravity = false;
            rider.AddComponent<SphereCollider>().Radius = 0.5f;
            rule = new GameObject("Get In Lesson").AddComponent<KeepMaskEnabledIfPlayerNotInVehicle>();
        });
        world.Steps(1);
        return (world, mask, rider, players, rule);
    }

    private static void Move(World world, GameObject rider, bool inside)
    {
        rider.Transform.Position = inside ? Vector3.Zero : new Vector3(0f, 0f, 30f);
        world.Steps(2);
    }

    /// <summary>
    /// The columns are the player's form, whether the rule is switched off, and whether the mask
    /// shows on entry. Robot and bike both count as not driving; the last row uses the robot, which
    /// would show the mask, so that only the switch can explain its absence.
    /// </summary>
    [Theory]
    [InlineData(PlayerManager.Player.robot, false, true)]
    [InlineData(PlayerManager.Player.bike, false, true)]
    [InlineData(PlayerManager.Player.car, false, false)]
    [InlineData(PlayerManager.Player.robot, true, false)]
    public void Entering_the_trigger_shows_the_mask_unless_driving_or_switched_off_and_leaving_hides_it(PlayerManager.Player form, bool switchedOff,
        bool shown)
    {
        var (world, mask, rider, players, rule) = Load();
        try
        {
            players.playerState = form;
            if (switchedOff) rule.DisableMask();
            Move(world, rider, inside: true);
            Assert.Equal(shown, mask.ActiveSelf);
            Move(world, rider, inside: false);
            // A real change for the first two rows, where the mask was showing; in the other two
            // it must stay hidden.
            Assert.False(mask.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void Switching_the_rule_off_while_the_mask_shows_hides_it_and_a_later_entry_keeps_it_hidden()
    {
        var (world, mask, rider, _, rule) = Load();
        try
        {
            Move(world, rider, inside: true);
            Assert.True(mask.ActiveSelf);
            // The rider is still inside, so the mask goes because of this call and not because the
            // trigger was left.
            rule.DisableMask();
            Assert.False(mask.ActiveSelf);
            Move(world, rider, inside: false);
            // Going out and back in makes a fresh entry, which would show the mask again, as the
            // first one did, if the rule were still on.
            Move(world, rider, inside: true);
            Assert.False(mask.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
