using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Emits shakes of the view from its object's position (see <see cref="CameraDirector.AddImpulse"/>).</summary>
public sealed class CameraImpulseSource : Component
{
    /// <summary>Metres of view offset per unit of force at the source.</summary>
    public float AmplitudePerForce { get; set; } = 0.05f;

    /// <summary>Seconds until the shake has died away.</summary>
    public float Duration { get; set; } = 0.6f;

    /// <summary>Beyond this distance from the view the shake is not felt; it fades linearly toward it.</summary>
    public float Range { get; set; } = 60f;

    public void GenerateImpulse(float force)
    {
        if (World.Current is { } w)
            CameraDirector.Ensure(w).AddImpulse(Transform.Position, force * AmplitudePerForce, Duration, Range);
    }
}
