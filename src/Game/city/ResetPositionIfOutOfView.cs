using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A tree or pole that can be knocked over: once knocked, it checks every second and goes back to its place when
/// the hero is more than 50 m away and it is off screen.
/// </summary>
public sealed class ResetPositionIfOutOfView : Component, IHitable
{
    public const float ResetDistance = 50f;

    public hitObjType hitType = hitObjType.TRAFFICPOLE;
    public Vector3 m_Pos;
    public Vector3 m_Rot;
    public Rigidbody? m_RB;
    public bool collided;

    /// <summary>Heard when the prop is knocked (true) and when it is back in its place (false).</summary>
    public event Action<bool>? knockedChanged;

    protected override void Start()
    {
        m_RB = GetComponent<Rigidbody>();
        m_Pos = Transform.LocalPosition;
        m_Rot = Transform.LocalEulerAngles;
    }

    /// <summary>The prop was knocked: look for a moment to put it back.</summary>
    public void ResetPos()
    {
        InvokeRepeating(nameof(ResetObjectPos), 1f, 1f);
        knockedChanged?.Invoke(true);
        World.Current?.Trace.Write("combat", $"knocked {GameObject.Name}");
    }

    private void ResetObjectPos()
    {
        if (PlayerManager.instance?.currentPlayer is not { } player) return;
        if (Vector3.Distance(player.Position, Transform.Position) <= ResetDistance || OnScreen(Transform.Position)) return;
        Transform.LocalPosition = m_Pos;
        Transform.LocalEulerAngles = m_Rot;
        if (m_RB is not null)
        {
            m_RB.Velocity = Vector3.Zero;
            m_RB.AngularVelocity = Vector3.Zero;
            m_RB.IsKinematic = true;
        }
        collided = false;
        CancelInvoke();
        knockedChanged?.Invoke(false);
    }

    /// <summary>In front of the active camera and strictly inside its view.</summary>
    public bool OnScreen(Vector3 point) => HelperFunctionsZK.ObjectOnScreen(point);

    public void ApplyDamage(HitableData hitableData) { }

    public string GetHitFx() => hitType switch
    {
        hitObjType.TREE => ZKConstants.HITEFFECT_WOOD_POOL_NAME,
        hitObjType.TRAFFICPOLE => ZKConstants.HITEFFECT_SPARK_POOL_NAME,
        _ => "default",
    };

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;
}
