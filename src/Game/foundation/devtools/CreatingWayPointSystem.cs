using Zarnik.Engine;

/// <summary>Editor tool: holding the left button drops a cube wherever the pointer meets a collider.</summary>
public sealed class CreatingWayPointSystem : Component
{
    public readonly List<GameObject> created = new();

    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || Camera.Main is not { } cam) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        var cube = new GameObject("Waypoint " + created.Count);
        cube.Transform.Position = hit.Point;
        ShapeRenderer.Add(cube, PrimitiveShape.Cube, Color.White);
        created.Add(cube);
    }
}
