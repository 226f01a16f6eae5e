using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A polyline through world points. Seen by the main camera (its layer in that camera's mask) it lies as flat strips
/// of its width; seen by a map camera it is drawn flat at the map's scale. Disabled, it draws nothing but keeps its points.
/// </summary>
public sealed class LineRenderer : Component, IDrawable, IFlatDrawable
{
    private Vector3[] positions = Array.Empty<Vector3>();

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Lift of the 3D strips above their points, so a line on the road is not lost in the asphalt.</summary>
    public float GroundLift { get; set; } = 0.05f;

    public int FlatOrder { get; set; } = 100;

    public int PositionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (positions.Length != points.Length) positions = new Vector3[points.Length];
        points.CopyTo(positions);
    }

    public Vector3[] GetPositions() => (Vector3[])positions.Clone();

    public void Draw(DrawList list)
    {
        if (positions.Length < 2 || Camera.Main is not { } main || (main.CullingMask & (1 << GameObject.Layer)) == 0) return;
        for (var i = 1; i < positions.Length; i++)
        {
            var a = positions[i - 1];
            var b = positions[i];
            var along = b - a;
            var length = along.Length();
            if (length < 1e-4f) continue;
            var t = (i - 0.5f) / (positions.Length - 1);
            var width = StartWidth + (EndWidth - StartWidth) * t;
            var yaw = MathF.Atan2(along.X, along.Z);
            var pitch = -MathF.Asin(Math.Clamp(along.Y / length, -1f, 1f));
            var model = Matrix4x4.CreateScale(width, 0.02f, length + width * 0.5f) * Matrix4x4.CreateFromYawPitchRoll(yaw, pitch, 0f) *
                        Matrix4x4.CreateTranslation((a + b) * 0.5f + new Vector3(0f, GroundLift, 0f));
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, model, Color.Lerp(StartColor, EndColor, t), true));
        }
    }

    public void DrawFlat(FlatView view)
    {
        if (positions.Length < 2) return;
        for (var i = 1; i < positions.Length; i++)
        {
            var t = (i - 0.5f) / (positions.Length - 1);
            view.Segment(positions[i - 1], positions[i], StartWidth + (EndWidth - StartWidth) * t, Color.Lerp(StartColor, EndColor, t));
            if (i < positions.Length - 1) view.Disc(positions[i], (StartWidth + (EndWidth - StartWidth) * t) * 0.5f, Color.Lerp(StartColor, EndColor, t));
        }
    }
}
