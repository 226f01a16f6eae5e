using Zarnik.Engine;

/// <summary>Keeps a gun on the main camera's ray through the pointer, aimed at what the ray hits.</summary>
public sealed class CursorTrack : Component
{
    public Transform? gun;
    public float camRayLength = 100f;

    protected override void Update()
    {
        if (gun is null || Camera.Main is not { } cam) return;
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        gun.Position = ray.Origin;
        if (Physics.Raycast(ray, out var hit, camRayLength)) gun.LookAt(hit.Point);
    }
}
