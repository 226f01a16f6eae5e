using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Gives the robot his rope: the rope ability after his movement, its wall sensors (a ray origin at head height and
/// one at the chest), the rope line on its own object following a hook point in his right hand, the flight guard
/// and the tween runner that turns and lifts him.
/// </summary>
public static class HeroRopeBuilder
{
    /// <summary>Heights of the wall sensors above the soles: the top one clears the roof edge as the head does.</summary>
    public const float TopSensorHeight = 2.0f;
    public const float BottomSensorHeight = 1.0f;

    public const float RopeWidth = 0.07f;
    public static readonly Color RopeColor = new(0.88f, 0.93f, 1f);

    public static RopeClimbingAbility Add(ZarnikController controller)
    {
        var robot = controller.GameObject;
        var rope = robot.AddComponent<RopeClimbingAbility>();
        rope.ropeLayerMask = AimLockController.ShotLayers;

        var sensors = new GameObject("Climbing Sensors", robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        var climbing = sensors.AddComponent<ClimbingSensors>();
        climbing.TopPoint = Point(sensors.Transform, "Top Point", TopSensorHeight);
        climbing.BottomPoint = Point(sensors.Transform, "Bottom Point", BottomSensorHeight);
        climbing.playerTransform = robot.Transform;
        climbing.HookLayerMask = rope.ropeLayerMask;
        rope.climbingSensor = climbing;
        rope.actualRope = Line(robot);
        robot.AddComponent<DisableClimbingIfNotCollidingWithBuilding>().ropeClimbingAbility = rope;
        if (Tweener.Instance is null || !Tweener.Instance) new GameObject("Tweener").AddComponent<Tweener>();

        // After the air abilities and before the fight, so the fight reads this step's climbing and rope flags.
        var list = controller.allAbilities.ToList();
        var after = list.FindLastIndex(a => a is FlyingAbility or AirborneAbility or FreeMovementAbility);
        list.Insert(after + 1, rope);
        // The web throw keeps its slot beside the rope; its throw lives on the older controllers.
        list.Insert(after + 2, robot.AddComponent<WebThrowAbility>());
        controller.allAbilities = list.ToArray();
        return rope;
    }

    private static Transform Point(Transform parent, string name, float height)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return go.Transform;
    }

    /// <summary>The rope object: a thick bright line revealed by its material's progress, the sound of a shot, and the
    /// hook point it follows (put into the right hand once the rig exists).</summary>
    /// <summary>The rope line and its hook at the hand of <paramref name="robot"/> (the older controllers draw with it too).</summary>
    public static Rope Line(GameObject robot)
    {
        var hook = new GameObject("Rope Hook", robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        hook.Transform.LocalPosition = new Vector3(0.25f, 1.2f, 0.3f);
        hook.AddComponent<WeaponHandMount>().gripOffset = new Vector3(0f, -0.14f, 0f);

        var go = new GameObject("Rope");
        var line = go.AddComponent<TubeRenderer>();
        line.WidthMultiplier = RopeWidth;
        line.SharedMaterial = new Material(RopeColor);
        line.RevealProperty = Rope.ProgressProperty;
        var audio = go.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.Clip = GameSounds.Shared.Get(GameSounds.Swish);
        audio.OutputAudioMixerGroup = HelperFunctionsZK.GetAudioMixerByName("SFX");
        var rope = go.AddComponent<Rope>();
        rope.HookPlaceholder = hook.Transform;
        return rope;
    }
}
