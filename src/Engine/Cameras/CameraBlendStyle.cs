namespace Zarnik.Engine;

/// <summary>How the view moves to a newly active virtual camera.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once.</summary>
    Cut,

    /// <summary>Eased over the brain's blend time.</summary>
    EaseInOut,
}
