using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>
/// The older spawner: every few seconds, while the manager is under its limits, it places an inactive civilian of the
/// scene (or a copy of an enemy template) on the pedestrian navigation area around itself, away from other people
/// and vehicles; every third kill it counts drops a health pickup.
/// </summary>
public sealed class CreateAI : Component
{
    public const string SelectedModeKey = "SelectedMode";
    public const float HumanRadius = 120f;
    public const float EnemyRadius = 200f;
    public const float ClearRadius = 25f;
    public const int KillsPerPickup = 3;

    public float InstantiateTime = 2f;
    public bool createHumans = true;
    public bool createNPC;
    public float maxDistance = 10f;
    public float offsetDistance = 25f;
    public GameObject? AIVehicle;
    public bool AiVehicleCreated;
    public bool randomWay;
    public GameObject? healthPrefab;

    public AIContoller? AICScript;
    public float humanTimer;
    public float enemyTimer;
    public int index;
    public int totalEnemiesKilled;

    protected override void Awake() => AICScript = AIContoller.manager;

    protected override void Start()
    {
        AICScript ??= AIContoller.manager;
        if (Prefs.GetInt(SelectedModeKey) != 1) return;
        createNPC = true;
        InvokeRepeating(nameof(UpdateArrowTargets), 2f, 2f);
    }

    // The mission enemy container's pointer arrows follow the placed enemies once that container exists.
    private void UpdateArrowTargets()
    {
    }

    protected override void Update()
    {
        if (AICScript is not { } m || !m) return;
        if (m.currentHumans < m.maxHumans && createHumans && m.humansPrefabs.Length > 0 && Tick(ref humanTimer))
        {
            index = LastInactive(m.humansPrefabs);
            if (m.humansPrefabs[index] is { } human) CeateAIHuman(human, false);
            humanTimer = InstantiateTime;
        }
        if (m.currentEnemies < m.maxEnemies && createNPC && m.enemyPrefabs.Length > 0 && Tick(ref enemyTimer))
        {
            index = LastInactive(m.enemyPrefabs);
            if (m.enemyPrefabs[index] is { } enemy) CeateAIEnemy(enemy, false);
            enemyTimer = InstantiateTime;
        }
    }

    // A running timer moves toward 0; true once it is there.
    private static bool Tick(ref float timer)
    {
        if (timer != 0f) timer = MathF.Max(0f, timer - Time.DeltaTime);
        return timer == 0f;
    }

    private int LastInactive(GameObject?[] list)
    {
        for (var i = list.Length - 1; i >= 0; i--)
            if (list[i] is { } o && o && !o.ActiveSelf) return i;
        return Math.Clamp(index, 0, list.Length - 1);
    }

    /// <summary>Places an inactive civilian of the scene near the spawner; nothing when no free point is found.</summary>
    public void CeateAIHuman(GameObject obj, bool respawn)
    {
        if (!Spot(HumanRadius, out var at) || AICScript is not { } m) return;
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.Identity;
        m.currentHumans++;
        obj.SetActive(true);
        World.Current?.Trace.Write("city", "older civilian placed " + obj.Name);
    }

    /// <summary>Places a copy of an enemy template near the spawner; nothing when no free point is found.</summary>
    public GameObject? CeateAIEnemy(GameObject template, bool respawn)
    {
        if (!Spot(EnemyRadius, out var at) || AICScript is not { } m) return null;
        var copy = EngineObject.Instantiate(template, at, Quaternion.Identity);
        m.currentEnemies++;
        if (copy.GetComponent<Enemy>() is { } enemy) enemy.EnemyDistroyed += EnemyKilled;
        EnemyContainer.enemyContainer?.AddToSpawnedEnemiesList(copy);
        copy.SetActive(true);
        World.Current?.Trace.Write("city", "older enemy placed " + copy.Name);
        return copy;
    }

    private bool Spot(float radius, out Vector3 at)
    {
        at = default;
        var candidate = Transform.Position + GameRandom.InsideUnitSphere * radius;
        if (!NavMesh.SamplePosition(candidate, out var hit, maxDistance, 1 << NavMesh.PedestrianArea)) return false;
        foreach (var c in Physics.OverlapSphere(hit.position, ClearRadius))
            if (c.GameObject.CompareTag("Human") || c.GameObject.CompareTag("Vehicle")) return false;
        at = hit.position;
        return true;
    }

    /// <summary>An enemy's death: 500 points where it fell, and a count toward the next health pickup.</summary>
    public void EnemyKilled(Transform t)
    {
        LocalGameManager.instance?.AddPoints(500, t.Position);
        CountKill(t);
    }

    public void NpcKilled(Transform t) => CountKill(t);

    private void CountKill(Transform t)
    {
        totalEnemiesKilled++;
        if (totalEnemiesKilled < KillsPerPickup) return;
        totalEnemiesKilled = 0;
        if (healthPrefab is { } pickup) EngineObject.Instantiate(pickup, t.Position + Vector3.UnitY, Quaternion.Identity).SetActive(true);
    }

    /// <summary>Places a vehicle of the older driving set at a road node. No scene of this game has that driving set
    /// (its nodes and driving component), so there is nothing to place it on.</summary>
    public void InstantiateVehicle(Transform node)
    {
    }
}
