namespace YVK;

/// <summary>Whoever drives a <see cref="CarController"/>: the player's controls, a script, a test.</summary>
public interface ICarInput
{
    /// <summary>-1 full left to 1 full right.</summary>
    float Steering { get; }

    /// <summary>0 to 1.</summary>
    float Throttle { get; }

    /// <summary>0 to 1: brakes while rolling forward, reverses once stopped.</summary>
    float Footbrake { get; }

    /// <summary>0 to 1, on the rear wheels.</summary>
    float Handbrake { get; }
}
