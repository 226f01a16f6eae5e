using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The traffic driver at the wheel. Thrown out when the hero takes the car: he lands on the road beside the driver's
/// door with a cry and stays down a few seconds before he is gone.
/// </summary>
public sealed class NPCDriver : Component
{
    public AudioSource? m_AudioSource;
    public Animator? m_Animator;

    /// <summary>Seconds the thrown driver lies on the road.</summary>
    public float lieSeconds = 4f;

    public bool ThrownOut { get; private set; }

    public void ThrowOut(VehicleType m_VehicleType, Transform? handleTrigger, AudioClip? clipToPlay)
    {
        if (ThrownOut) return;
        ThrownOut = true;
        var car = Transform.Parent;
        Transform.SetParent(null, true);
        if (handleTrigger is not null)
        {
            var away = car is null ? -handleTrigger.Forward : handleTrigger.Position - car.Position;
            away.Y = 0f;
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
            var yaw = MathF.Atan2(away.X, away.Z) * Mathf.Rad2Deg;
            // Flat on his back on the road beside the door.
            Transform.SetPositionAndRotation(handleTrigger.Position with { Y = (car?.Position.Y ?? handleTrigger.Position.Y) + 0.2f } + away * 1.2f,
                Rotations.Euler(-90f, yaw, 0f));
        }
        // Seated legs straightened, so that he lies flat.
        if (Transform.Find("Legs") is { } legs)
        {
            legs.LocalPosition = new Vector3(0f, -0.2f, -0.05f);
            legs.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        }
        // Out of the car he is no longer drawn with it.
        foreach (var r in GameObject.GetComponentsInChildren<ShapeRenderer>(true)) r.Enabled = true;
        if (m_AudioSource is not null && clipToPlay is not null) m_AudioSource.PlayOneShot(clipToPlay);
        Invoke(nameof(Leave), lieSeconds);
    }

    private void Leave() => GameObject.SetActive(false);
}
