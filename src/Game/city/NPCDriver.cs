using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The traffic driver at the wheel. Thrown out when the hero takes the car: he is put at the car's entrance point, falls
/// ("ThrownOut") with a cry, and is gone 5 s later.
/// </summary>
public sealed class NPCDriver : Component
{
    public const string ThrownOutBool = "ThrownOut";
    public const float RemoveAfter = 5f;

    public AudioSource? m_AudioSource;
    public Animator? m_Animator;

    public bool ThrownOut { get; private set; }

    public void ThrowOut(VehicleType m_VehicleType, Transform? handleTrigger, AudioClip? clipToPlay)
    {
        if (ThrownOut) return;
        ThrownOut = true;
        m_Animator?.SetBool(ThrownOutBool, true);
        if (m_VehicleType == VehicleType.CAR && handleTrigger is not null)
        {
            // At the entrance point, fallen on his back there: the seated figure has no clip of its own for the fall.
            Transform.SetPositionAndRotation(handleTrigger.Position, handleTrigger.Rotation * Rotations.Euler(-90f, 0f, 0f));
            // Legs straightened from the seated pose: thighs on from the hips, shins on from the knees.
            if (Transform.Find("Legs") is { } legs)
            {
                legs.LocalRotation = Rotations.Euler(90f, 0f, 0f);
                if (legs.Find("Shins") is { } shins) shins.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
            }
            // Arms down along his sides, not held up to a wheel that is no longer there.
            foreach (var part in Transform.Children)
            {
                var side = MathF.Sign(part.LocalPosition.X);
                if (part.GameObject.Name == "Arm")
                {
                    part.LocalPosition = new Vector3(side * 0.27f, 0.5f, -0.05f);
                    part.LocalRotation = Rotations.Euler(90f, 0f, 0f);
                }
                else if (part.GameObject.Name == "Hand") part.LocalPosition = new Vector3(side * 0.27f, 0.27f, -0.05f);
            }
        }
        // Out of the car he is no longer drawn with it.
        foreach (var r in GameObject.GetComponentsInChildren<ShapeRenderer>(true)) r.Enabled = true;
        if (m_AudioSource is not null && clipToPlay is not null)
        {
            m_AudioSource.Clip = clipToPlay;
            m_AudioSource.Play();
        }
        Destroy(GameObject, RemoveAfter);
        Transform.SetParent(null, true);
    }
}
