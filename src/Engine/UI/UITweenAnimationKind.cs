namespace Zarnik.Engine.UI;

/// <summary>What a <see cref="UITweenAnimation"/> plays.</summary>
public enum UITweenAnimationKind
{
    /// <summary>Moves the rectangle in from <see cref="UITweenAnimation.Offset"/> to where it rests.</summary>
    SlideIn,
    /// <summary>Scales the object to <see cref="UITweenAnimation.PulseScale"/> and back, endlessly.</summary>
    Pulse,
    /// <summary>Fades a canvas group on the object in from 0.</summary>
    FadeIn,
}
