using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A box that carves its footprint out of the navigation mesh while enabled: paths go round it and agents cannot step
/// onto it. A moved obstacle re-carves once it has moved more than <see cref="carvingMoveThreshold"/>.
/// </summary>
// The game's parked and handed-over cars carve with it once their scenes place them.
public sealed class NavMeshObstacle : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;
    public float carvingMoveThreshold = 0.1f;

    private NavMeshData? carvedIn;
    private (float MinX, float MinZ, float MaxX, float MaxZ) carvedRect;
    private Vector3 carvedAt;

    protected override void OnEnable() => Carve();

    protected override void OnDisable() => Uncarve();

    protected override void LateUpdate()
    {
        var data = World.Require().Navigation.Data;
        if (!ReferenceEquals(data, carvedIn) || Vector3.Distance(Transform.Position, carvedAt) > carvingMoveThreshold) Carve();
    }

    /// <summary>The ground rectangle the obstacle covers now (the box's bounds after the object's rotation and scale).</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) Footprint()
    {
        var m = Transform.LocalToWorldMatrix;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var local = center + new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * size;
            var w = Vector3.Transform(local, m);
            minX = Math.Min(minX, w.X);
            maxX = Math.Max(maxX, w.X);
            minZ = Math.Min(minZ, w.Z);
            maxZ = Math.Max(maxZ, w.Z);
        }
        return (minX, minZ, maxX, maxZ);
    }

    private void Carve()
    {
        Uncarve();
        var data = World.Current?.Navigation.Data;
        if (data is null) return;
        carvedRect = Footprint();
        data.Carve(carvedRect.MinX, carvedRect.MinZ, carvedRect.MaxX, carvedRect.MaxZ, 1);
        carvedIn = data;
        carvedAt = Transform.Position;
    }

    private void Uncarve()
    {
        carvedIn?.Carve(carvedRect.MinX, carvedRect.MinZ, carvedRect.MaxX, carvedRect.MaxZ, -1);
        carvedIn = null;
    }
}
