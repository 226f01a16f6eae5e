using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The quest route: while calculating, every 2 s it lays a dashed line on the ground from its start to its end, and
/// hides it once the start is within reach of the end. The line runs straight; it does not follow the streets.
/// </summary>
public sealed class mapPathCreator : Component, IDrawable
{
    public const float RecalculateEvery = 2f;
    public const float ReachedDistance = 8f;
    public const float DashLength = 1.4f;
    public const float DashGap = 2.2f;
    public const float DashWidth = 0.55f;
    public const int MaxDashes = 60;

    [RunState]
    public static mapPathCreator? instance;

    public Transform? StartTransform;
    public Transform? EndTransform;
    public bool isCalculating;
    public bool pathReached;
    public bool showPathLine;
    public Color lineColor = new(1f, 0.62f, 0.12f);

    private readonly List<(Vector3 Centre, Quaternion Rotation)> dashes = new();
    private float untilNext;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public IReadOnlyList<(Vector3 Centre, Quaternion Rotation)> Dashes => dashes;

    /// <summary>Starts (or stops) the calculation; starting clears the reached flag and shows the line.</summary>
    public void StartCalculation(bool enable)
    {
        isCalculating = enable;
        if (!enable) return;
        pathReached = false;
        showPathLine = true;
        Recalculate();
    }

    public void SetTarget(Transform? newTarget)
    {
        EndTransform = newTarget;
        StartCalculation(true);
    }

    public void EnablePathLine(bool enable) => showPathLine = enable;

    public void ResetPath()
    {
        isCalculating = false;
        showPathLine = false;
        dashes.Clear();
    }

    public void DisablePathCalculation() => ResetPath();

    protected override void Update()
    {
        if (!isCalculating) return;
        untilNext -= Time.DeltaTime;
        if (untilNext <= 0f) Recalculate();
    }

    private void Recalculate()
    {
        untilNext = RecalculateEvery;
        dashes.Clear();
        if (StartTransform is null || EndTransform is null || !StartTransform.GameObject || !EndTransform.GameObject) return;
        var from = StartTransform.Position;
        var to = EndTransform.Position;
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        var length = flat.Length();
        if (length <= ReachedDistance)
        {
            pathReached = true;
            return;
        }
        var dir = flat / length;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
        // The line starts a little ahead of the hero, so it never draws under his feet.
        for (var d = 2.5f; d < length - ReachedDistance * 0.5f && dashes.Count < MaxDashes; d += DashLength + DashGap)
        {
            var t = d / length;
            var y = from.Y + (to.Y - from.Y) * t + 0.06f;
            dashes.Add((new Vector3(from.X + dir.X * d, y, from.Z + dir.Z * d), rotation));
        }
    }

    public void Draw(DrawList list)
    {
        if (!showPathLine || pathReached) return;
        var size = new Vector3(DashWidth, 0.04f, DashLength);
        foreach (var (centre, rotation) in dashes)
            list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), lineColor, true));
    }
}
