/*
 * Awake only claims the instance and schedules AwakeDeffered, which builds two tables keyed by
 * sector: the path nodes and the pedestrian mix. Once awaked is set, FixedUpdate drives
 * SlowUpdate, which goes through SpawnTraffic and SpawnPedestrtianAtPoint to SpawnAt, where a
 * pooled pedestrian is placed and given its path. The same step decides whose rigid body is
 * kinematic. The population count rises with a successful spawn and falls in the pool's return
 * event, so both ends must stay paired. Walkers use GetNextRoute and CalcTargetSidewalkPoint, in
 * which lanes are numbered from 1.
 */
using System.Globalization;
using System.Numerics;
using YVK.Global;
using Zarnik.Engine;

namespace YVK.Traffic;

/// <summary>
/// The scene's pedestrian spawner. Three seconds in it files the sidewalk graph by sector and gives every sidewalk
/// sector its mix; then every 0.5 s it tops the population up by at most one pooled pedestrian on a free lane spot of
/// an active sector at least a sector's size from the viewer. It also answers the lane geometry and routing walkers use.
/// </summary>
public sealed class NavigationManager : Component, IDrawable
{
    public delegate bool SpawnAtPoint(PathPoint point);

    /// <summary>Trace topic of spawns and returns.</summary>
    public const string TraceTopic = "city";
    private const string NotInitializedText = "TrafficManager is not initialized";
    private const float SpawnSpotRadius = 4f;

    [RunState]
    public static NavigationManager? instance;

    /// <summary>
    /// Distance between the centres of neighbouring lanes; it also scales how far lanes stop short
    /// of a junction.
    /// </summary>
    public float SideWalkLineSize = 0.3f;
    public bool debugPath;
    public bool DebugShowLines;
    public TrafficPath? humanNavigationPath;
    /// <summary>
    /// Holds only sectors with at least one node, and so also marks where a mix is needed.
    /// </summary>
    public readonly Dictionary<int, List<PathPoint>> sectorToSidewalkPoints = new();
    public readonly Dictionary<int, TemplateDistribution> sectorToPedestrianDestribution = new();
    public SlowUpdateProc? slowUpdateProc;
    public List<CivilianWeightObject> civilianWeightObjects = new();
    public GameObject? CiviliansWeightPoints;
    /// <summary>
    /// Scratch list, cleared and refilled on each spawn attempt to avoid a new allocation.
    /// </summary>
    public readonly List<int> currentActiveSectors = new();
    public int currentPedestrianCount;
    public int MaxCountPedestrains = 10;
    public LayerMask CollisionDetectionLayes;
    public List<StateControllerNPC> spawnedNpcs = new();
    public bool awaked;
    /// <summary>
    /// Beyond this distance from the player a pedestrian's body is normally kinematic.
    /// </summary>
    public float MinNonPhysicsDistance = 10f;
    public GameObject? player;

    /// <summary>
    /// Ten entries are enough, since the spawn check asks only whether anything was hit and never
    /// reads the contents.
    /// </summary>
    private readonly Collider[] overlapBuffer = new Collider[10];

    public static NavigationManager Instance => instance ? instance! : throw new InvalidOperationException(NotInitializedText);

    protected override void Awake()
    {
        // The first one to wake keeps the role; OnDestroy clears it only if it is still the
        // holder.
        if (!instance) instance = this;
        Invoke(nameof(AwakeDeffered), 3f);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void AwakeDeffered()
    {
        // Nodes must be filed before InitDistribution, which gives a mix only to sectors found in
        // that table.
        if (humanNavigationPath is not null) AddPoints(humanNavigationPath);
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, 0.5f);
        if (CiviliansWeightPoints)
            foreach (var marker in CiviliansWeightPoints!.GetComponentsInChildren<CivilianWeightObject>())
                civilianWeightObjects.Add(marker);
        InitDistribution();
        // Set last, because FixedUpdate relies on slowUpdateProc once this is true.
        awaked = true;
    }

    private void AddPoints(TrafficPath path)
    {
        var grid = SectorManager.Instance;
        for (int i = 0; i < path.Count; i++)
        {
            var node = path[i];
            int sector = grid.GetSector(node.Point);
            if (!sectorToSidewalkPoints.TryGetValue(sector, out var list)) sectorToSidewalkPoints[sector] = list = new List<PathPoint>();
            list.Add(node);
        }
    }

    private void InitDistribution()
    {
        var grid = SectorManager.Instance;
        foreach (var marker in civilianWeightObjects)
        {
            int s = grid.GetSector(marker.Transform.Position);
            foreach (var chance in marker.Distribution.Chances)
            {
                // A template without a StateControllerNPC cannot be driven as a pedestrian, so it
                // is logged and not prepared in the pool.
                if (chance.Template is null || chance.Template.GetComponent<StateControllerNPC>() is null)
                    Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Weight object '{0}' contains not suitable prefab = {1}", marker.GameObject.Name, chance.Template?.Name));
                else PoolManager.Instance.InitPoolingTemplate(chance.Template, 2);
            }
            // First pass: a marker covers the sectors around its own. Where markers overlap, the
            // new one is averaged with the mix so far, so a third is averaged with the average of
            // the first two, and marker order matters.
            foreach (int t in grid.GetAroundSectors(s))
            {
                if (!sectorToSidewalkPoints.ContainsKey(t)) continue;
                sectorToPedestrianDestribution[t] = sectorToPedestrianDestribution.TryGetValue(t, out var mix)
                    ? TemplateDistribution.AverageDistribution([mix, marker.Distribution])
                    : marker.Distribution;
            }
        }

        // Second pass: sidewalk sectors no marker covered get a mix blended by distance. Writing
        // here is allowed during the loop because the keys come from the other dictionary.
        foreach (int k in sectorToSidewalkPoints.Keys)
        {
            if (sectorToPedestrianDestribution.ContainsKey(k)) continue;
            var distances = new List<float>();
            var pairs = new List<KeyValuePair<TemplateDistribution, float>>();
            foreach (var marker in civilianWeightObjects)
            {
                float d = grid.DistanceInSectors(k, grid.GetSector(marker.Transform.Position));
                distances.Add(d);
                pairs.Add(new KeyValuePair<TemplateDistribution, float>(marker.Distribution, d));
            }
            // Infinity keeps every marker when there are fewer than three.
            float maxDistance = float.PositiveInfinity;
            if (distances.Count >= 3)
            {
                distances.Sort();
                // The third smallest distance is the cut: 1, 4, 2, 6 sorts to 1, 2, 4, 6 and keeps
                // those up to 4. Markers tied at the cut all stay, so more than three can count.
                maxDistance = distances[2];
            }
            var blended = TemplateDistribution.AverageDistanceDistribution(pairs.Where(p => p.Value <= maxDistance));
            sectorToPedestrianDestribution[k] = blended;
            if (DebugShowLines) Debug.Log(string.Format(CultureInfo.InvariantCulture, "Sector #{0}\n{1}", k, blended.GetStatusForLog()));
        }
    }

    protected override void FixedUpdate()
    {
        if (!awaked) return;
        slowUpdateProc!.ProceedOnFixedUpdate();
        var p = player ? player!.Transform.Position : Vector3.Zero;
        // Squared once here to match DistanceSquared below: 10 becomes 100.
        float limit = MinNonPhysicsDistance * MinNonPhysicsDistance;
        int count = spawnedNpcs.Count;
        // The live count is checked as well, so the index stays valid if the list shrinks during
        // the loop.
        for (int i = 0; i < count && i < spawnedNpcs.Count; i++)
        {
            var npc = spawnedNpcs[i];
            if (!npc.canUpdateRBAndPosition || npc.rigidBody is not { } body) continue;
            // The "and" binds before the "or": a coward 12 away (144 over 100) turns kinematic, a
            // brave one there stays dynamic, and isShouldKinematicBeTrue forces it for either at
            // any distance.
            body.IsKinematic = Vector3.DistanceSquared(npc.Transform.Position, p) > limit && npc.npcBehaviourType != NPCBehType.BRAVE
                || npc.isShouldKinematicBeTrue;
        }
    }

    private void SlowUpdate()
    {
        // FreePedestrianSlot is public and has no floor, so a count below zero is raised here
        // before it could let in too many.
        currentPedestrianCount = Math.Max(0, currentPedestrianCount);
        if (MaxCountPedestrains - currentPedestrianCount >= 1)
            currentPedestrianCount += SpawnTraffic(1, sectorToSidewalkPoints, SpawnPedestrtianAtPoint);
    }

    private int SpawnTraffic(int countToSpawn, Dictionary<int, List<PathPoint>> sectorToPoints, SpawnAtPoint spawnAtPoint)
    {
        if (countToSpawn == 0) return 0;
        var grid = SectorManager.Instance;
        currentActiveSectors.Clear();
        grid.GetAllActiveSectorsNonAlloc(currentActiveSectors);
        var viewer = grid.DynamicWorldCenter;
        float keepAway = grid.DynamicSectorSize;
        int spawned = 0;
        // A random start with wrap-around tries each sector once without favouring the first:
        // starting at 3 of 5 gives 3, 4, 0, 1, 2. The nodes below are walked the same way.
        int a = GameRandom.Range(0, currentActiveSectors.Count);
        for (int i = 0; i < currentActiveSectors.Count && spawned < countToSpawn; i++)
        {
            int sector = currentActiveSectors[(a + i) % currentActiveSectors.Count];
            if (!sectorToPoints.TryGetValue(sector, out var nodes) || nodes.Count == 0) continue;
            int b = GameRandom.Range(0, nodes.Count);
            for (int j = 0; j < nodes.Count && spawned < countToSpawn; j++)
            {
                var node = nodes[(b + j) % nodes.Count];
                // The distance test comes first, so near nodes cost no physics query, and no one
                // appears close to the viewer.
                if (Vector3.Distance(node.Point, viewer) > keepAway && spawnAtPoint(node)) spawned++;
            }
        }
        return spawned;
    }

    private bool SpawnPedestrtianAtPoint(PathPoint point)
    {
        if (point.links.Length == 0 || humanNavigationPath is null) return false;
        var to = BestDestinationPoint(humanNavigationPath, point);
        if (point.laneCount <= 0) return false;
        // Tries each lane once from a random one. The increment turns 0-based into 1-based and the
        // modulo wraps it: with 3 lanes and a draw of 2, the lanes tried are 3, 1, 2.
        int line = GameRandom.Range(0, point.laneCount);
        for (int tries = 0; tries < point.laneCount; tries++)
        {
            line++;
            CalcTargetSidewalkPoint(humanNavigationPath, point, to, line, out var start, out _);
            // Any collider on the chosen layers within 4 of the lane's start makes the spot taken,
            // and the next lane is tried.
            if (Physics.OverlapSphereNonAlloc(start, SpawnSpotRadius, overlapBuffer, CollisionDetectionLayes) == 0)
                return SpawnAt(point, to, line, start);
            line %= point.laneCount;
        }
        return false;
    }

    private bool SpawnAt(PathPoint point, PathPoint to, int line, Vector3 start)
    {
        var grid = SectorManager.Instance;
        int sector = grid.GetSector(point.Point);
        // A sector no marker reached has an empty mix: nothing to spawn there.
        if (!sectorToPedestrianDestribution.TryGetValue(sector, out var mix) || mix.GetRandomTemplate() is not { } template) return false;
        var obj = PoolManager.Instance.GetFromPool(template, start, Quaternion.Identity);
        var npc = obj.GetComponent<StateControllerNPC>()!;
        spawnedNpcs.Add(npc);
        // Hooked on at each spawn for this pedestrian: its return to the pool takes it off the
        // list and frees the slot that SlowUpdate counts for it.
        PoolManager.Instance.AddBeforeReturnEvent(obj, _ =>
        {
            spawnedNpcs.Remove(npc);
            FreePedestrianSlot();
            World.Current?.Trace.Write(TraceTopic, "pool " + obj.Name);
        });
        obj.Transform.SetParent(null, true);
        obj.Transform.Rotation = Rotations.LookRotation(Vector3.UnitZ);
        World.Current?.Trace.Write(TraceTopic, string.Format(CultureInfo.InvariantCulture, "spawn {0} sector {1} dist {2:0.0}",
            template.Name, sector, Vector3.Distance(point.Point, grid.DynamicWorldCenter)));
        // Until a template carries its walking state the pedestrian stands on its spot.
        if (HasState(npc, NPCStateControllerType.Pedestrian))
        {
            // The state has to be entered first, since the path is handed to the state object this
            // call gives back.
            npc.ChangeStateControllerType(NPCStateControllerType.Pedestrian, out var state);
            if (state is IPedestrianPathState walker) walker.InitPedestrianPath(humanNavigationPath!, point, to, line);
        }
        return true;
    }

    private static bool HasState(StateControllerNPC npc, NPCStateControllerType type)
    {
        foreach (var link in npc.allLinks)
            if (link.npcStateControllerType == type && link.npcState is not null) return true;
        return false;
    }

    public void FreePedestrianSlot() => currentPedestrianCount--;

    /// <summary>The nearest node of the sector holding <paramref name="pos"/>; none when that sector has no nodes.</summary>
    public PathPoint? FindClosestPedestrianPoint(Vector3 pos)
    {
        int sector = SectorManager.Instance.GetSector(pos);
        if (!sectorToSidewalkPoints.TryGetValue(sector, out var nodes) || nodes.Count == 0) return null;
        // Only the sector of the position is searched, so a nearer node just over its border is
        // not found; on a tie the earlier node wins.
        PathPoint? best = null;
        float bestD = float.MaxValue;
        foreach (var n in nodes)
        {
            float d = Vector3.DistanceSquared(n.Point, pos);
            if (d < bestD)
            {
                bestD = d;
                best = n;
            }
        }
        return best;
    }

    /// <summary>The target of a random link; the node itself when it has none.</summary>
    public static PathPoint BestDestinationPoint(TrafficPath map, PathPoint point) =>
        point.links.Length == 0 ? point : map[point.links[GameRandom.Range(0, point.links.Length)].index];

    /// <summary>Moves a walker one link on: a random way out that is not back, unless the node is a dead end.</summary>
    public void GetNextRoute(TrafficPath map, ref PathPoint from, ref PathPoint to, ref int line)
    {
        PathPoint next;
        int n = to.links.Length;
        // A node without links out is a dead end too: turn back.
        if (n == 0) next = from;
        else
        {
            int a = GameRandom.Range(0, n);
            next = map[to.links[a].index];
            // If the draw leads back, the next link is taken: with 3 links and a draw of 2, link
            // 0. With a single link the modulo returns the same one, and the walker turns round.
            if (ReferenceEquals(next, from)) next = map[to.links[(a + 1) % n].index];
        }
        from = to;
        to = next;
        // By now from is the node just reached. The lane is drawn anew when the next node has more
        // lanes or this one is not a plain two-link node; otherwise it is kept within range, so
        // lane 3 going on to 2 lanes becomes 2.
        if (from.laneCount < to.laneCount || from.links.Length != 2) line = GameRandom.Range(1, to.laneCount + 1);
        else line = Math.Min(line, to.laneCount);
    }

    /// <summary>The segment of lane <paramref name="line"/> on the edge from <paramref name="from"/> to <paramref name="to"/>; lanes lie to the walker's right.</summary>
    public void CalcTargetSidewalkPoint(TrafficPath map, PathPoint from, PathPoint to, int line, out Vector3 startLine, out Vector3 endLine)
    {
        var d = SafeNormalize(to.Point - from.Point);
        float w = CalculateSpacerLineWidth(map, from, to);
        // Puts the walker in the middle of the lane: at a lane size of 0.3, lane 1 lies 0.15 and
        // lane 2 0.45 beyond the spacer.
        float k = line - 0.5f;
        // Each normal is taken looking from the other end, so the two point to opposite sides;
        // adding one and subtracting the other keeps both ends on the same side. Walking along +Z,
        // both shifts go to +X.
        var (nTo, rTo) = LineNormal(map, to, from);
        var (nFrom, rFrom) = LineNormal(map, from, to);
        startLine = from.Point + CrossRoadShift(from, d) + nFrom * (w + SideWalkLineSize * k * rFrom);
        endLine = to.Point - CrossRoadShift(to, d) - nTo * (w + SideWalkLineSize * k * rTo);
    }

    /// <summary>
    /// At a node with three or more links the lane stops short by the width of its lanes, 0.9 for 3
    /// lanes of 0.3, leaving the crossing open.
    /// </summary>
    private Vector3 CrossRoadShift(PathPoint p, Vector3 d) => p.links.Length < 3 ? Vector3.Zero : d * SideWalkLineSize * p.laneCount;

    /// <summary>The lane normal at <paramref name="n"/> seen from <paramref name="o"/>, and how much a bend stretches the lanes.</summary>
    private static (Vector3 Normal, float Radius) LineNormal(TrafficPath map, PathPoint n, PathPoint o)
    {
        var p = SafeNormalize(n.Point - o.Point);
        if (n.links.Length == 2)
        {
            // A two-link node is a bend: x is the neighbour other than o, whichever link it sits
            // on.
            var x = ReferenceEquals(map[n.links[0].index], o) ? map[n.links[1].index] : map[n.links[0].index];
            var q = SafeNormalize(x.Point - n.Point);
            // The normal stands across the mean of the incoming and outgoing directions, so
            // adjoining segments meet. A right-angle turn stretches the offset by about 1.41; a
            // straight run would give 0 and is held at 1.
            return (Perp(SafeNormalize(p + q)), Math.Max(1f, (p - q).Length()));
        }
        return (Perp(p), 1f);
    }

    /// <summary>
    /// A quarter turn in the ground plane, +Z to -X; height is dropped so lanes spread level even
    /// on a slope.
    /// </summary>
    private static Vector3 Perp(Vector3 v) => new(-v.Z, 0f, v.X);

    private static float CalculateSpacerLineWidth(TrafficPath map, PathPoint from, PathPoint to)
    {
        PathLink? a = null, b = null;
        foreach (var l in from.links)
            if (ReferenceEquals(map[l.index], to))
            {
                a = l;
                break;
            }
        foreach (var l in to.links)
            if (ReferenceEquals(map[l.index], from))
            {
                b = l;
                break;
            }
        // Links are stored per direction, so both are looked up and averaged: 1 and 2 give 1.5. A
        // one-way edge uses the link it has, and no link gives 0.
        if (a is not null && b is not null) return (a.lineWidth + b.lineWidth) * 0.5f;
        return a?.lineWidth ?? b?.lineWidth ?? 0f;
    }

    /// <summary>Zero for a zero vector, where a plain normalise would give NaN (two links to one neighbour, a node on top of another).</summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }

    public void Draw(DrawList list)
    {
        if (!debugPath || humanNavigationPath is null) return;
        var blue = new Color(0.2f, 0.4f, 1f);
        for (int i = 0; i < humanNavigationPath.Count; i++)
        {
            var node = humanNavigationPath[i];
            foreach (var link in node.links)
                for (int lane = 1; lane <= node.laneCount; lane++)
                {
                    // Uses the same calculation as the walkers, so the lines show the lanes they
                    // really follow; two-way edges are drawn once from each end.
                    CalcTargetSidewalkPoint(humanNavigationPath, node, humanNavigationPath[link.index], lane, out var s, out var e);
                    list.Line(s, e, blue);
                }
        }
    }
}
