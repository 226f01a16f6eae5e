using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The driving part of the hero's animator: "Drive Car" plays each step of getting into and out of a car (the float
/// "CarStatus" names the step, and the state restarts at each one) and sends that step's events; the bool "DriveCar"
/// holds it. "Run To Car" is the run along a car's approach points while "runforward" is set.
/// </summary>
public static class HeroDriveStates
{
    public const float StepSeconds = 1.2f;

    public static AnimatorController Add(AnimatorController c)
    {
        if (c.FindParameter("CarStatus") is not null) return c;
        c.AddFloat("CarStatus");
        c.AddBool("DriveCar");
        c.AddBool("runforward");
        var m = c.Layers[0].StateMachine;
        var idle = m.States.First(s => s.Name == "Idle");

        var drive = m.AddState(DriveVehicleScript.DriveCarState, StepSeconds);
        drive.Pose = PoseTags.Drive;
        drive.AddBehaviour<DriveCarAnimationEvents>();
        var back = drive.AddTransition(idle);
        back.Duration = 0.1f;
        back.AddCondition(AnimatorConditionMode.IfNot, 0f, "DriveCar");

        var run = m.AddState("Run To Car", 0.7f);
        run.Pose = PoseTags.Run;
        run.Loop = true;
        var toRun = m.AddAnyStateTransition(run);
        toRun.Duration = 0.1f;
        toRun.CanTransitionToSelf = false;
        toRun.AddCondition(AnimatorConditionMode.If, 0f, "runforward");
        var stop = run.AddTransition(idle);
        stop.Duration = 0.1f;
        stop.AddCondition(AnimatorConditionMode.IfNot, 0f, "runforward");
        return c;
    }
}
