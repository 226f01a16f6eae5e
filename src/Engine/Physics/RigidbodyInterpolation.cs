namespace Zarnik.Engine;

/// <summary>Whether drawing should smooth a body between physics steps (see <see cref="Rigidbody.InterpolatedPosition"/>).</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
