namespace Zarnik.Engine;

/// <summary>When an animator advances.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Once a frame after every Update and before LateUpdate, by scaled frame time.</summary>
    Normal,

    /// <summary>In each physics step, after every FixedUpdate, by the step.</summary>
    AnimatePhysics,

    /// <summary>Like <see cref="Normal"/>, by unscaled frame time (plays on while the game is paused).</summary>
    UnscaledTime,
}
