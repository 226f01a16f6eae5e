using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Draws a car's parts (its shape renderers outside the wreck, switched off at wake) as one, only while the car is
/// in the main camera's view and within <see cref="drawDistance"/>, small parts only near: most of the traffic is out of sight at any time.
/// </summary>
public sealed class TrafficCarRenderer : Component, IDrawable
{
    public float drawDistance = 320f;

    /// <summary>Small parts (lamps, hubs, bumpers) are left out beyond this.</summary>
    public float detailDistance = 70f;

    /// <summary>Half the car's size plus room for its wheels.</summary>
    public Vector3 halfExtents = new(1.3f, 1.3f, 2.8f);

    private readonly List<ShapeRenderer> parts = new();
    private readonly List<ShapeRenderer> details = new();

    protected override void Awake()
    {
        var wreck = GetComponent<TrafficCarHealth>()?.destroyableCar?.Transform;
        Collect(Transform, wreck);
    }

    private void Collect(Transform node, Transform? skip)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (ReferenceEquals(child, skip)) continue;
            foreach (var r in child.GameObject.GetComponents<ShapeRenderer>())
            {
                r.Enabled = false;
                var size = r.Size;
                (MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < 0.2f && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < 0.8f ? details : parts).Add(r);
            }
            Collect(child, skip);
        }
    }

    public void Draw(DrawList list)
    {
        if (Camera.Main is not { } camera) return;
        var p = Transform.Position;
        var reach = halfExtents.Length();
        var r = new Vector3(reach);
        var view = CityViewVolume.Of(camera);
        var distance = view.DistanceTo(p - r, p + r);
        if (distance > drawDistance || !view.Intersects(p - r, p + r)) return;
        foreach (var part in parts)
            if (part.GameObject.ActiveInHierarchy) part.Draw(list);
        if (distance > detailDistance) return;
        foreach (var part in details)
            if (part.GameObject.ActiveInHierarchy) part.Draw(list);
    }
}
