using Zarnik.Engine;

/// <summary>
/// The scene's store of mission enemy templates (enemies, chase cars, civilians, mission points) and the list of the
/// enemies spawned for the running mission; it keeps the pointer arrows on that list and clears dead humanoids from it.
/// </summary>
public sealed class EnemyContainer : Component
{
    public const float RemoveDeadAfter = 4f;

    [RunState]
    public static EnemyContainer? enemyContainer;

    public List<GameObject?> enemies = new();
    public List<GameObject?> aiCars = new();
    public List<GameObject?> civilians = new();
    public List<GameObject?> chasePoint = new();
    public List<GameObject?> spawnedAiCars = new();
    public List<GameObject?> spawnedCivilians = new();
    public List<GameObject?> spawnedChasePoint = new();
    public List<GameObject?> garbageCollector = new();
    public List<Transform?> spawnPosContainer = new();
    public System.Numerics.Vector3 tempPos;
    public GameObject? Thaa;
    public List<ArrowLookAtEnemy?> arrowsList = new();
    public List<GameObject?> spawnedEnemies = new();

    protected override void Start() => enemyContainer ??= this;

    protected override void OnDestroy()
    {
        if (enemyContainer == this) enemyContainer = null;
    }

    protected override void OnEnable() => HumanoidAi.OnAIDeadEvent += RemoveFromCachedEnemies;

    protected override void OnDisable() => HumanoidAi.OnAIDeadEvent -= RemoveFromCachedEnemies;

    /// <summary>One entry, uniformly at random, of the list <paramref name="type"/> names; the list must not be empty.</summary>
    public GameObject? SelectPlayer(string type)
    {
        var list = ListFor(type);
        if (list.Count == 0) throw new InvalidOperationException($"EnemyContainer: no templates for '{type}'");
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>Whether the list <paramref name="type"/> names has a template to hand out.</summary>
    public bool HasTemplatesFor(string type) => ListFor(type).Count > 0;

    private List<GameObject?> ListFor(string type) => type switch
    {
        "Enemies" => enemies,
        "Chase" => aiCars,
        "MissionReach" => chasePoint,
        _ => civilians,
    };

    /// <summary>A switched-off copy for the caller to place and enable; a chase car is handed out itself.</summary>
    public GameObject? SpawnEnemy(string enemytype)
    {
        var pick = SelectPlayer(enemytype);
        if (enemytype == "Chase" || pick is null) return pick;
        var copy = Instantiate(pick);
        copy.SetActive(false);
        return copy;
    }

    public void AddToSpawnedEnemiesList(GameObject? enemy) => spawnedEnemies.Add(enemy);

    public List<GameObject?> GetSpawnedEnemies() => spawnedEnemies;

    public void SetArrowTargets()
    {
        foreach (var arrow in arrowsList)
            if (arrow is not null && arrow) arrow.SetTargets(spawnedEnemies);
    }

    public void RemoveFromCachedEnemies(HumanoidAi enemy)
    {
        if (!spawnedEnemies.Remove(enemy.GameObject)) return;
        foreach (var arrow in arrowsList)
            if (arrow is not null && arrow && arrow.enemyTargets.Contains(enemy.Transform)) arrow.RemoveFromTargets(enemy.Transform);
        Destroy(enemy.GameObject, RemoveDeadAfter);
    }

    public void Fun()
    {
        if (Thaa is not null) Instantiate(Thaa, tempPos, System.Numerics.Quaternion.Identity).SetActive(true);
    }
}
