/*
 * Checks which stunt may start while another runs, what each one switches on and off over time,
 * and how a building or the engine changes that. BikeWorld.Load assembles the bike inside a HUD
 * world, and BikeStuntBuilder fits the stunt and attack parts to it. The tests call the stunt
 * methods directly, advance time with Hud.Run or Hud.Steps, and then read active flags, state
 * fields and animator parameters.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.City;

/// <summary>The bike's stunts and attacks on a bike fitted as in "GamePlay", with a building 20 m north.</summary>
[Collection("World")]
public sealed class HoverBikeTests
{
    private sealed class BikeWorld : IDisposable
    {
        public HudWorld Hud = null!;
        public GameObject Bike = null!;
        public BikeStuntAnimation Stunts = null!;
        public AttacksOfHoverBike Attacks = null!;
        public Animator Animator => Stunts.BikeAnimator!;

        public static BikeWorld Load()
        {
            var w = new BikeWorld();
            w.Hud = HudWorld.Load(more: hud =>
            {
                var building = new GameObject("Building");
                building.Tag = CityBuilder.BuildingsTag;
                // With a 10 m box centred here, the near face stands at z = 15, well clear of the
                // bike at the origin.
                building.Transform.Position = new Vector3(0f, 5f, 20f);
                building.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 10f);
                w.Bike = new GameObject("Bike");
                w.Bike.Tag = ZKConstants.PLAYER_TAG;
                // Without gravity the bike keeps the height a test gives it, so only the tests
                // decide when it touches the building.
                w.Bike.AddComponent<Rigidbody>().UseGravity = false;
                w.Bike.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 2f);
                ShapeRenderer.Add(new GameObject("Frame", w.Bike.Transform), PrimitiveShape.Cube, Color.White);
                w.Stunts = BikeStuntBuilder.Build(w.Bike, null, new GameObject("Status").Transform);
                w.Attacks = w.Bike.GetComponentInChildren<AttacksOfHoverBike>()!;
            });
            // One step passes before a test touches the bike, so its new components have been
            // through an update.
            w.Hud.Steps(1);
            return w;
        }

        public void Dispose() => Hud.Dispose();
    }

    [Fact]
    public void One_attack_at_a_time_the_rider_attack_switches_its_collider_at_its_key_frames_and_ends_itself()
    {
        using var w = BikeWorld.Load();
        // The first call wins: the three after it must leave no trace, neither the wheel-up
        // parameter, the light, the back wheel collider nor the second camera.
        w.Stunts.DoRiderAttack();
        w.Stunts.DoBackWheelAttack();
        w.Stunts.DoDriftAttack();
        w.Stunts.WheelUp();
        Assert.False(w.Animator.GetBool(BikeStuntAnimation.WheelUpParam));
        Assert.False(w.Stunts.LightParticles!.ActiveSelf || w.Stunts.BackWheelCollider!.ActiveSelf);
        Assert.True(w.Stunts.AttackCamera!.ActiveSelf && !w.Stunts.AttackCamera2!.ActiveSelf);

        // The two runs look at the middle of the attack, at 0.6 s, and past its end, at 1.8 s,
        // with no call made to stop it.
        w.Hud.Run(0.6f);
        Assert.True(w.Stunts.TrickyCollider!.ActiveSelf && w.Stunts.FireParticles!.ActiveSelf);
        Assert.True(w.Stunts.isAttacking);
        w.Hud.Run(1.2f);
        Assert.False(w.Stunts.TrickyCollider.ActiveSelf || w.Stunts.AttackCamera.ActiveSelf || w.Stunts.isAttacking);
        Assert.True(w.Animator.GetCurrentAnimatorStateInfo(0).IsName(BikeStuntStates.Idle));

        // The same call that was ignored above is accepted now that isAttacking has been cleared.
        w.Stunts.DoBackWheelAttack();
        Assert.True(w.Stunts.AttackCamera2.ActiveSelf && w.Stunts.LightParticles.ActiveSelf);
    }

    [Fact]
    public void Touching_a_building_mid_drift_switches_the_drift_off_at_once_and_blocks_attacks_until_the_bike_leaves()
    {
        using var w = BikeWorld.Load();
        w.Stunts.DoDriftAttack();
        Assert.True(w.Stunts.BackWheelCollider!.ActiveSelf && w.Stunts.Particles.All(p => p!.ActiveSelf));
        w.Hud.Run(1f);

        // The bike's box is 2 m long, so its front reaches z = 15.5, half a metre into the
        // building.
        w.Bike.Transform.Position = new Vector3(0f, 0f, 14.5f);
        w.Hud.Steps(2);
        Assert.True(w.Attacks.isIBuilding);
        Assert.False(w.Stunts.BackWheelCollider.ActiveSelf || w.Stunts.AttackCamera2!.ActiveSelf || w.Stunts.Particles.Any(p => p!.ActiveSelf));
        // The effects are off but the flag stays set while the bike touches the building, so the
        // two calls below do nothing.
        Assert.True(w.Stunts.isAttacking);
        w.Stunts.DoRiderAttack();
        w.Stunts.WheelUp();
        Assert.False(w.Stunts.TrickyCollider!.ActiveSelf || w.Stunts.AttackCamera!.ActiveSelf);
        w.Attacks.EnablePanelForBuildings();
        Assert.True(w.Attacks.WarningPanel!.ActiveSelf);

        w.Bike.Transform.Position = Vector3.Zero;
        // Leaving clears the attack flag, the building flag and the warning panel together,
        // without waiting for the drift's timer.
        w.Hud.Steps(2);
        Assert.False(w.Stunts.isAttacking || w.Attacks.isIBuilding || w.Attacks.WarningPanel.ActiveSelf);
        w.Stunts.DoBackWheelAttack();
        Assert.True(w.Stunts.isAttacking);
        // The drift's own clean-up, 6 s after it began, still runs and clears the flag again.
        w.Hud.Run(5.2f);
        Assert.False(w.Stunts.isAttacking);
    }

    [Fact]
    public void Riding_moves_follow_the_engine_turns_stop_even_when_standing_and_reverse_ends_the_forward_run()
    {
        using var w = BikeWorld.Load();
        var a = w.Animator;
        // Set by hand, so that StopTurnLeft has something to clear even though the engine was
        // never started.
        a.SetBool(BikeStuntAnimation.TurnLeftParam, true);
        w.Stunts.TurnLeft();
        w.Stunts.StopTurnLeft();
        Assert.False(a.GetBool(BikeStuntAnimation.TurnLeftParam));
        Assert.False(w.Stunts.isTurningLeft);

        w.Stunts.StartEngine();
        w.Stunts.TurnRight();
        Assert.True(w.Stunts.isMoving && w.Stunts.isTurningRight && a.GetBool(BikeStuntAnimation.TurnRightParam));
        // Reversing takes two calls. The first ends the forward run and marks isTurningBack but
        // leaves the reverse animation parameter off; the second switches it on.
        w.Stunts.TurnBikeBack();
        Assert.False(w.Stunts.isMoving);
        Assert.True(w.Stunts.isTurningBack && a.GetBool(BikeStuntAnimation.EngineStartParam));
        Assert.False(a.GetBool(BikeStuntAnimation.TurnBikeBackParam));
        w.Stunts.TurnBikeBack();
        Assert.True(a.GetBool(BikeStuntAnimation.TurnBikeBackParam));
        // Starting the engine again undoes both halves of the reverse, the field and the animator
        // parameter.
        w.Stunts.StartEngine();
        Assert.False(w.Stunts.isTurningBack || a.GetBool(BikeStuntAnimation.TurnBikeBackParam));
        Assert.True(w.Stunts.isMoving);
    }
}
