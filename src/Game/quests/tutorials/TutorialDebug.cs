using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>Developer shortcut for scripted runs of the tutorial: turns the hero and his camera to the current step's
/// target car (or the bike to it), so the rope, the guns and the ride aim at it as a player would.</summary>
public static class TutorialDebug
{
    /// <summary>Faces the current step's live target car; answers its name, or none when the step has none.</summary>
    public static string? FaceStepTarget()
    {
        if (PlayerManager.instance?.robotController is not { } hero || TutorialController.Instance?.Current is not { } step) return null;
        var car = step.obj.FirstOrDefault(o => o && o.ActiveInHierarchy && o.CompareTag(TrafficCarBuilder.Tag));
        car ??= EngineObject.FindObjectsOfType<CarMoveTowardsPlayer>().FirstOrDefault()?.GameObject;
        if (car is null)
        {
            World.Current?.Trace.Write(TutorialTrace.Topic, "aim none");
            return null;
        }
        if (PlayerManager.instance is { playerState: PlayerManager.Player.bike, bike: { } bike } && bike.GetComponent<BikeController>() is { } rider)
        {
            var to = car.Transform.Position - bike.Transform.Position;
            rider.SetHeading(MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
            World.Current?.Trace.Write(TutorialTrace.Topic, $"aim {car.Name} from bike at {bike.Transform.Position} to {car.Transform.Position}");
            return car.Name;
        }
        RopeDebug.TurnHeroToward(hero, car.Transform.Position);
        if (hero.cameraTrans?.GetComponent<ZarnikCamera>() is { } cam)
        {
            // Aimed from where the camera is: a second call, once the camera has swung behind him, lands on the car.
            var aim = car.Transform.Position + Vector3.UnitY * 0.7f - cam.Transform.Position;
            var aimFlat = new Vector2(aim.X, aim.Z);
            cam.SetMouseX(MathF.Atan2(aim.X, aim.Z) * Mathf.Rad2Deg);
            cam.SetMouseY(-MathF.Atan2(aim.Y, aimFlat.Length()) * Mathf.Rad2Deg);
        }
        World.Current?.Trace.Write(TutorialTrace.Topic, $"aim {car.Name}");
        return car.Name;
    }
}
