namespace YVK;

/// <summary>The rope line's phase.</summary>
public enum State
{
    /// <summary>Nothing drawn, renderer off.</summary>
    disabled = 0,

    /// <summary>Expanding: the material progress runs from 0 to 1.</summary>
    increasing = 1,

    /// <summary>The spiral flattens into a straight line.</summary>
    straightening = 2,

    /// <summary>Holding a straight two-point line from the hand to the target, following it every frame.</summary>
    decreasing = 3,

    /// <summary>Retracting: the material progress runs from 1 to 0, then the rope is disabled.</summary>
    dragDecreasing = 4,

    /// <summary>Declared; nothing enters it.</summary>
    fail = 5,
}
