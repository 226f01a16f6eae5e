using System.Numerics;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// The fixed square grid of sectors round this object's position. The viewer's (main camera's) 3 x 3 block is active;
/// the set is recomputed on a timer that runs faster the faster the viewer moves, and above 15 m/s it also takes the
/// block one sector ahead while spawns keep twice the distance.
/// </summary>
public sealed class SectorManager : Component, IDrawable
{
    public delegate void SectorStatusChange(int[] sectors);

    public const float VelocityEpsilon = 0.1f;
    public const float ExtraSectorsAtVelocity = 15f;
    private const string NotInitializedText = "SectorManager is not initialized";

    public float SectorUpdateTime = 2f;
    public float SectorUpdateTimeSpeedFactor = 0.2f;
    public float SectorSize = 100f;
    public int SectorLineCount = 10;
    public bool IsDebug;

    [RunState]
    private static SectorManager? instance;

    public readonly List<SectorStatusChange> activateSectors = new();
    public readonly List<SectorStatusChange> deactivateSectors = new();
    public SlowUpdateProc? sectorUpdateProc;
    public Transform? dynamicWorldCenter;
    public int viewerSector = -1;
    public int[] activeSectors = Array.Empty<int>();
    public int[] debugActiveSectors = Array.Empty<int>();
    public int[] debugDeactiveSectors = Array.Empty<int>();
    public Vector3 dynamicCenterVelocity;
    public Vector3 dynamicWorldCenterOld;

    public static SectorManager Instance => instance ? instance! : throw new InvalidOperationException(NotInitializedText);

    /// <summary>The published grid, or none (for callers that may run without one).</summary>
    public static SectorManager? Published => instance ? instance : null;

    protected override void Awake()
    {
        if (instance) return;
        instance = this;
        sectorUpdateProc = new SlowUpdateProc(SectorStatusUpdate, 1f);
        viewerSector = GetSector(DynamicWorldCenter);
        activeSectors = GetAroundSectors(viewerSector);
        if (IsDebug)
        {
            AddOnActivateListener(s => debugActiveSectors = s);
            AddOnDeactivateListener(s => debugDeactiveSectors = s);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>A viewer that moves farther than this in one physics step was placed, not carried (the camera snapping
    /// onto the hero at the first frame, a respawn): the jump is no speed, and the set is taken at once where he is.</summary>
    public const float PlacementJump = 25f;

    private Vector3 lastStepCenter;
    private bool stepTracked;

    protected override void FixedUpdate()
    {
        if (sectorUpdateProc is null) return;
        var now = DynamicWorldCenter;
        var jump = now - lastStepCenter;
        jump.Y = 0f;
        var placed = stepTracked && jump.Length() > PlacementJump;
        lastStepCenter = now;
        stepTracked = true;
        if (placed)
        {
            dynamicWorldCenterOld += jump;
            SectorStatusUpdate();
            return;
        }
        sectorUpdateProc.ProceedOnFixedUpdate();
    }

    /// <summary>The viewer's position; the main camera is taken again whenever the held one is gone.</summary>
    public Vector3 DynamicWorldCenter
    {
        get
        {
            if (dynamicWorldCenter is null || !dynamicWorldCenter.GameObject)
            {
                dynamicWorldCenter = Camera.Main?.Transform;
                if (dynamicWorldCenter is null) return Transform.Position;
                dynamicWorldCenterOld = dynamicWorldCenter!.Position;
            }
            return dynamicWorldCenter!.Position;
        }
    }

    public float DynamicSectorSize => IsExtraSectors() ? SectorSize * 2f : SectorSize;

    public bool IsExtraSectors() => dynamicCenterVelocity.Length() > ExtraSectorsAtVelocity;

    public float SectorCount => SectorLineCount * SectorLineCount;

    public Vector3 StartPoint()
    {
        float half = SectorLineCount * SectorSize / 2f;
        return Transform.Position - new Vector3(half, 0f, half);
    }

    public Vector3 EndPoint()
    {
        float half = SectorLineCount * SectorSize / 2f;
        return Transform.Position + new Vector3(half, 0f, half);
    }

    public int GetSector(Vector3 pos)
    {
        var start = StartPoint();
        var end = EndPoint();
        if (pos.X < start.X || pos.X > end.X || pos.Z < start.Z || pos.Z > end.Z)
        {
            Debug.LogError("Out of sector net");
            return -1;
        }
        int x = (int)MathF.Floor((pos.X - start.X) / SectorSize);
        int z = (int)MathF.Floor((pos.Z - start.Z) / SectorSize);
        return SectorByCoords(x, z);
    }

    public bool IsInActiveSector(Vector3 pos)
    {
        int s = GetSector(pos);
        return s == viewerSector || Array.IndexOf(activeSectors, s) >= 0;
    }

    public int[] GetAllActiveSectors()
    {
        var all = new int[activeSectors.Length + 1];
        activeSectors.CopyTo(all, 0);
        all[^1] = viewerSector;
        return all;
    }

    public void GetAllActiveSectorsNonAlloc(List<int> listToFil)
    {
        listToFil.AddRange(activeSectors);
        listToFil.Add(viewerSector);
    }

    public void AddOnActivateListener(SectorStatusChange listener) => activateSectors.Add(listener);

    public void AddOnDeactivateListener(SectorStatusChange listener) => deactivateSectors.Add(listener);

    public int SectorByCoords(int x, int z) => x >= 0 && z >= 0 && x < SectorLineCount && z < SectorLineCount ? x + SectorLineCount * z : -1;

    public void GetSectorCoords(int sector, out int x, out int z)
    {
        x = sector % SectorLineCount;
        z = sector / SectorLineCount;
    }

    /// <summary>The neighbours inside the grid (dx outer, dz inner, both -1..1), then the sector itself; empty off the grid.</summary>
    public int[] GetAroundSectors(int centerSector)
    {
        int n = SectorLineCount;
        if (centerSector < 0 || centerSector > n * n - 1) return Array.Empty<int>();
        GetSectorCoords(centerSector, out int x, out int z);
        var result = new List<int>(9);
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
            {
                if (dx == 0 && dz == 0) continue;
                int s = SectorByCoords(x + dx, z + dz);
                if (s >= 0) result.Add(s);
            }
        result.Add(centerSector);
        return result.ToArray();
    }

    public float DistanceInSectors(int sector1, int sector2)
    {
        GetSectorCoords(sector1, out int x1, out int z1);
        GetSectorCoords(sector2, out int x2, out int z2);
        return MathF.Sqrt((x2 - x1) * (x2 - x1) + (z2 - z1) * (z2 - z1));
    }

    public Vector3 GetSectorCenter(int sector)
    {
        GetSectorCoords(sector, out int x, out int z);
        return StartPoint() + new Vector3((x + 0.5f) * SectorSize, 0f, (z + 0.5f) * SectorSize);
    }

    private void SectorStatusUpdate()
    {
        var c = DynamicWorldCenter;
        float dt = sectorUpdateProc!.DeltaTime;
        var old = dynamicWorldCenterOld;
        // Measured from the new position back to the old one: it points against the direction of travel.
        dynamicCenterVelocity = dt > 0f ? new Vector3((old.X - c.X) / dt, 0f, (old.Z - c.Z) / dt) : Vector3.Zero;
        if (dynamicCenterVelocity.Length() < VelocityEpsilon) dynamicCenterVelocity = Vector3.Zero;
        float speed = dynamicCenterVelocity.Length();
        sectorUpdateProc.UpdateTime = SectorUpdateTime / (speed * SectorUpdateTimeSpeedFactor + 1f);

        int sector = GetSector(c);
        if (sector != viewerSector)
        {
            var around = GetAroundSectors(sector);
            var oldSet = new HashSet<int>(activeSectors);
            var newSet = new HashSet<int>(around);
            // Off the grid there is no block ahead (the coordinates of -1 would point at a far corner).
            if (speed > ExtraSectorsAtVelocity && sector >= 0)
            {
                var u = Vector3.Normalize(dynamicCenterVelocity);
                GetSectorCoords(sector, out int x, out int z);
                if (MathF.Abs(u.X) > 0.3f) x -= Math.Sign(u.X);
                if (MathF.Abs(u.Z) > 0.3f) z -= Math.Sign(u.Z);
                newSet.UnionWith(GetAroundSectors(SectorByCoords(x, z)));
                around = newSet.ToArray();
            }
            var deactivated = oldSet.Where(s => !newSet.Contains(s)).ToArray();
            var activated = newSet.Where(s => Array.IndexOf(activeSectors, s) < 0).ToArray();
            if (activateSectors.Count > 0)
                foreach (var l in activateSectors.ToArray()) l(activated);
            if (deactivateSectors.Count > 0)
                foreach (var l in deactivateSectors.ToArray()) l(deactivated);
            activeSectors = around;
            viewerSector = sector;
        }
        dynamicWorldCenterOld = DynamicWorldCenter;
    }

    /// <summary>With <see cref="IsDebug"/>: the grid in green, the last deactivated sectors red, the active ones flat magenta.</summary>
    public void Draw(DrawList list)
    {
        if (!IsDebug) return;
        var start = StartPoint();
        var end = EndPoint();
        var green = new Color(0.1f, 0.9f, 0.2f);
        for (int i = 0; i <= SectorLineCount; i++)
        {
            float o = i * SectorSize;
            list.Line(new Vector3(start.X + o, start.Y, start.Z), new Vector3(start.X + o, start.Y, end.Z), green);
            list.Line(new Vector3(start.X, start.Y, start.Z + o), new Vector3(end.X, start.Y, start.Z + o), green);
        }
        float size = SectorSize * 0.95f;
        foreach (int s in debugDeactiveSectors)
            if (s >= 0) list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(GetSectorCenter(s)), new Color(1f, 0f, 0f, 0.5f)));
        foreach (int s in activeSectors)
            if (s >= 0) list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(size, 0.1f, size) * Matrix4x4.CreateTranslation(GetSectorCenter(s)), new Color(1f, 0f, 1f, 0.4f)));
    }
}
