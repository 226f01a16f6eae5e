using Zarnik.Engine;

/// <summary>Receives the "EnableCollider" animation event: switches on the box collider of its object or a parent.</summary>
public sealed class AnimationEventReciever : Component
{
    public void EnableCollider()
    {
        if (GetComponentInParent<BoxCollider>() is { } box) box.Enabled = true;
    }
}
