/*
 * Runs a police pursuit from game events and a fast repeating timer. A violence event starts a
 * delayed routine that either opens the pursuit or counts a killed officer off the current wave.
 * SpawnAI, repeated from Start, reads the level and that count and fills the wave with cars on
 * free road points. A cool-down comes from an out-of-range event, the level 1 timer or a car list
 * with no live car left. These paths share spawnedCops, canSpawnNextWave and cooledDown, so a
 * change to one path must keep them in step.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The wanted level of the open world, 0 to 5 stars. The hero's violence raises it to 1; every officer of a wave
/// killed raises it one more and brings the next wave. Police cars appear on road points near the hero but out of
/// his sight while more are wanted (one at level 1, two above), and the level cools down to 0, with every pursuit car
/// sent away, when the police lose him or the pursuit has no car left.
/// </summary>
public sealed class WantedLevelManager : Component
{
    public const string TraceTopic = "wanted";
    public const float LevelOneCoolDown = 120f;
    public const float SpawnEvery = 0.05f;
    public const float SpawnHeight = 3f;

    [RunState]
    public static WantedLevelManager? instance;

    public int currentWantedLevel;
    public int maxWantedLevel = 5;
    public float overLapSphereRadius = 15f;
    public float minimumDistance = 10f;
    public float waitBeforeCoolDown = 3f;
    public float waitBeforeInreasingLevel = 3f;
    public float waitBeforespawningAI = 2f;
    /// <summary>
    /// Destroyed cars stay listed until the cool-down clears the list: EndPursuitWithoutCars needs
    /// their dead entries to tell a lost wave from one that has not spawned yet.
    /// </summary>
    public List<CopVehicle?> spawnedCopVehicles = new();
    public List<CopVehicle?> vehiclesToSpawnBasedOnlevel = new();
    public WantedLevelUI m_wantedLevelUI = new();
    public int sphereCastLayer;

    /// <summary>Layers of the cars that keep a spawn point clear: no police car is dropped onto one standing there.</summary>
    public int blockingCarLayers;
    public float blockingRadius = 2.5f;
    /// <summary>
    /// Cars sent in the current wave less officers killed, not the number of cars alive. Spawn
    /// raises it, a COP victim lowers it and the cool-down zeroes it.
    /// </summary>
    public int spawnedCops;
    /// <summary>
    /// Set when a cool-down is ordered, not when it finishes, so repeated orders start one routine.
    /// A new pursuit or ForceLevel clears it.
    /// </summary>
    public bool cooledDown;
    /// <summary>
    /// False while a wave has lost some officers but not all, which keeps SpawnAI from refilling
    /// the gap.
    /// </summary>
    public bool canSpawnNextWave = true;

    private int spawnCount;

    protected override void Awake()
    {
        instance ??= this;
        var ggm = GlobalGameManager.Instance;
        if (HelperFunctionsZK.GetCurrentMode() != CurrentMode.CAREER && ggm is not null && ggm.EnableWantedLevel())
            m_wantedLevelUI.EnableRelatedObjects();
        else
            Enabled = false;
    }

    protected override void OnEnable()
    {
        LocalGameManager.playerCausedVoilenceEvent += ManageWantedLevel;
        Cop.playerOutOfRangeEvent += CoolDown;
        AICarScript.playerOutOfRangeEvent += CoolDown;
        DriveVehicleScript.playerInVehicleEvent += RemoveFromSpawnedCarsIfPlayerInCopCar;
    }

    protected override void OnDisable()
    {
        LocalGameManager.playerCausedVoilenceEvent -= ManageWantedLevel;
        Cop.playerOutOfRangeEvent -= CoolDown;
        AICarScript.playerOutOfRangeEvent -= CoolDown;
        DriveVehicleScript.playerInVehicleEvent -= RemoveFromSpawnedCarsIfPlayerInCopCar;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (GlobalGameManager.Instance is { } ggm)
        {
            // The game's JSON data replaces the two delays set on the component.
            waitBeforeInreasingLevel = ggm.m_JsonData.waitBeforeStartingWantedLevel;
            waitBeforeCoolDown = ggm.m_JsonData.waitBeforeCoolDown;
        }
        m_wantedLevelUI.SetAllStarsOff();
        InvokeRepeating(nameof(SpawnAI), SpawnEvery, SpawnEvery);
    }

    // ---------------------------------------------------------------- level

    public void ManageWantedLevel(VictimType victim)
    {
        // The routine waits before it touches the level, so the test below still sees the old one:
        // the event that opens a pursuit at level 0 sets no timer, while a further event at level
        // 1 does.
        StartCoroutine(WantedLevelRoutine(victim));
        // Each event at level 1 schedules one more cool-down; none is cancelled.
        if (currentWantedLevel == 1) Invoke(nameof(CoolDown), LevelOneCoolDown);
    }

    /// <summary>
    /// At level 2 two cars make spawnedCops 2. The first officer killed leaves 1 and closes
    /// spawning; the second leaves 0, raises the level to 3 and opens the next wave. At
    /// maxWantedLevel the waves go on but the level stays. Violence against anyone else counts only
    /// at level 0.
    /// </summary>
    private IEnumerator WantedLevelRoutine(VictimType victim)
    {
        yield return new WaitForSeconds(waitBeforeInreasingLevel);
        if (victim == VictimType.COP)
        {
            if (spawnedCops > 0)
            {
                spawnedCops--;
                if (spawnedCops == 0)
                {
                    canSpawnNextWave = true;
                    if (currentWantedLevel < maxWantedLevel) SetLevel(currentWantedLevel + 1);
                }
                else
                {
                    canSpawnNextWave = false;
                }
            }
        }
        else if (currentWantedLevel == 0)
        {
            SoundManager.Instance?.PlayWantedLevelStart();
            cooledDown = false;
            canSpawnNextWave = true;
            SetLevel(1);
        }
        yield return new WaitForSeconds(waitBeforespawningAI);
        // The level is read after the wait, so a cool-down that ended meanwhile leaves the stars
        // dark.
        IncreaseWantedLevel(currentWantedLevel);
    }

    private void SetLevel(int level)
    {
        if (level == currentWantedLevel) return;
        currentWantedLevel = level;
        World.Current?.Trace.Write(TraceTopic, "level " + level);
    }

    public void CoolDown()
    {
        if (cooledDown) return;
        StartCoroutine(CoolDownRoutine());
        cooledDown = true;
    }

    private IEnumerator CoolDownRoutine()
    {
        // The level and the cars stay as they are during this wait; the pursuit ends only after
        // it.
        yield return new WaitForSeconds(waitBeforeCoolDown);
        m_wantedLevelUI.SetAllStarsOff();
        // The radio calls the chase off, once per pursuit that was on.
        if (currentWantedLevel > 0) SoundManager.Instance?.PlayWantedLevelEnd();
        SetLevel(0);
        spawnedCops = 0;
        // Despawn the cars before the list is cleared, as it is the only record of them here.
        foreach (var car in spawnedCopVehicles)
            if (car is not null && car && car.GetComponent<AICarScript>() is { } ai) ai.Despawn();
        spawnedCopVehicles.Clear();
    }

    /// <summary>Developer road to a pursuit at <paramref name="level"/>: its stars, and its wave free to come.</summary>
    public void ForceLevel(int level)
    {
        // Without this reset, a cool-down ordered earlier would make CoolDown ignore the forced
        // pursuit.
        cooledDown = false;
        canSpawnNextWave = true;
        SetLevel(Math.Clamp(level, 0, maxWantedLevel));
        IncreaseWantedLevel(currentWantedLevel);
    }

    /// <summary>
    /// Only redraws the stars; the level itself changes in SetLevel. All go dark first because
    /// SetStarsOn lights stars but never dims one.
    /// </summary>
    public void IncreaseWantedLevel(int wantedLevelIndex)
    {
        m_wantedLevelUI.SetAllStarsOff();
        m_wantedLevelUI.SetStarsOn(wantedLevelIndex);
    }

    public void RemoveFromSpawnedCarsIfPlayerInCopCar(bool inVehicle, Transform? currentPlayerVehicle)
    {
        if (!inVehicle || currentPlayerVehicle is null || currentPlayerVehicle.GameObject.GetComponent<CopVehicle>() is not { } cop) return;
        // Off the list, the car the hero took is neither despawned by the cool-down nor given a
        // new target, and it no longer counts as a live pursuit car.
        spawnedCopVehicles.Remove(cop);
    }

    /// <summary>Every live pursuit car chases <paramref name="activePlayerTransform"/> from now on.</summary>
    public void UpdateCopVehicleTargets(Transform? activePlayerTransform)
    {
        if (activePlayerTransform is null) return;
        foreach (var car in spawnedCopVehicles)
            if (car is not null && car && car.GetComponent<ISMART>() is { } smart) smart.policeAddons.Target = activePlayerTransform.GameObject;
    }

    public float GetSpawnOffset() => spawnedCops <= 0 ? 0f : spawnedCops + 5f;

    /// <summary>
    /// Level 0 would also give 2, but SpawnAI returns before asking at that level.
    /// </summary>
    public int GetCopCountBasedOnWantedLevel() => currentWantedLevel == 1 ? 1 : 2;

    /// <summary>
    /// Tests the camera's frame only, so a point hidden behind a building still counts as on
    /// screen. With no active camera the answer is false and distance alone decides.
    /// </summary>
    public bool OnScreen(Vector3 targetPoint)
    {
        if (PlayerManager.instance?.activeCamera is not { } cam || !cam) return false;
        var v = cam.WorldToViewportPoint(targetPoint);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }

    // ---------------------------------------------------------------- police cars

    public void SpawnAI()
    {
        if (currentWantedLevel <= 0) return;
        EndPursuitWithoutCars();
        if (spawnedCops >= GetCopCountBasedOnWantedLevel() || !canSpawnNextWave) return;
        if (PlayerManager.instance?.currentPlayer is not { } hero) return;
        var here = hero.Position;
        foreach (var c in Physics.OverlapSphere(here, overLapSphereRadius, sphereCastLayer, QueryTriggerInteraction.Collide))
        {
            // Each Spawn raises spawnedCops, so the limit is checked again for every point, or one
            // pass could overfill the wave.
            if (spawnedCops >= GetCopCountBasedOnWantedLevel()) break;
            if (c.GameObject.GetComponent<ISmartWayPoint>() is not { } point || point.occupied) continue;
            var at = c.Transform.Position;
            // With the default values this leaves a ring about 10 to 15 m from the hero.
            if (Vector3.Distance(at, here) <= minimumDistance || OnScreen(at)) continue;
            // A mask of 0 turns the blocking test off.
            if (blockingCarLayers != 0 && Physics.CheckSphere(at + Vector3.UnitY, blockingRadius, blockingCarLayers, QueryTriggerInteraction.Ignore)) continue;
            point.SetOccupied();
            Spawn(at, c.Transform.Rotation);
        }
    }

    private void Spawn(Vector3 at, Quaternion rotation)
    {
        // Level 1 takes entry 0, and levels past the end take the last: with three templates,
        // level 5 gives index 2.
        var index = Math.Clamp(currentWantedLevel - 1, 0, vehiclesToSpawnBasedOnlevel.Count - 1);
        if (vehiclesToSpawnBasedOnlevel.Count == 0 || vehiclesToSpawnBasedOnlevel[index] is not { } template) return;
        var car = Instantiate(template.GameObject, at + new Vector3(0f, SpawnHeight, 0f), rotation);
        car.Name = template.GameObject.Name + " " + ++spawnCount;
        // Read before spawnedCops goes up, so the first car of a wave gets 8 and the next 12.
        if (car.GetComponent<AICarScript>() is { } ai) ai.stoppingDistance = spawnedCops <= 0 ? 8f : 12f;
        if (PlayerManager.instance?.activeCopCarTarget is { } chased)
        {
            var flat = chased.Position - car.Transform.Position;
            // Dropping the height difference keeps the car level as it turns; the length test
            // below avoids normalizing a zero vector.
            flat.Y = 0f;
            if (flat.LengthSquared() > 1e-6f) car.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
            if (car.GetComponent<ISMART>() is { } smart) smart.policeAddons.Target = chased.GameObject;
        }
        car.SetActive(true);
        spawnedCopVehicles.Add(car.GetComponent<CopVehicle>());
        spawnedCops++;
        World.Current?.Trace.Write(TraceTopic, "police spawn " + car.Name);
    }

    /// <summary>A pursuit whose cars are all gone (destroyed far away or wrecked) cools down instead of waiting forever.</summary>
    private void EndPursuitWithoutCars()
    {
        // An empty list means no car has come yet, so the pursuit keeps waiting for its first one.
        if (cooledDown || spawnedCopVehicles.Count == 0) return;
        foreach (var car in spawnedCopVehicles)
            if (car is not null && car) return;
        CoolDown();
    }
}
