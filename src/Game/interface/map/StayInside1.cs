using Zarnik.Engine;

/// <summary>Scene references of an older minimap marker; it has no behaviour.</summary>
public sealed class StayInside1 : Component
{
    public GameUI? mapUI;
    public Transform? _Center;
    public Transform? _Object;
    public float maxDistance = 3f;
    public Camera? minimapCam;
    public float markerSize = 2f;
}
