/*
 * Play-test operations that reach into the running game to change sizes, prompts, quests,
 * ammunition, health and level ends. They look up their targets at the moment of the press,
 * through a singleton or a scene search, and skip a target that is absent, so the panel can stay
 * up whichever mode is loaded. The three increment methods share one path: clamp the stored size,
 * write it to its readout through Show, then tween the objects with ScaleTo. TestingPanelBuilder
 * assigns the readouts and prints the first values.
 */
using System.Globalization;
using System.Numerics;
using YVK;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// The developers' button panel for play tests: each operation is bound to one button of the panel and drives a
/// quest, a mode, the enemies or the sizes of things. The game itself never calls any of them.
/// </summary>
public sealed class TestingScript : Component
{
    private const float ScaleSeconds = 0.1f;
    public const float PlayerScaleMin = 1f, PlayerScaleMax = 1.7f;
    public const float NpcScaleMin = 1f, NpcScaleMax = 1.4f;
    public const float TrafficScaleMin = 0.85f, TrafficScaleMax = 1f;
    public const float CarsScale = 0.85f;

    public float newPlayerScale = 1.3f;
    public Vector3 playerScaleV = Vector3.One;
    public Text? playerScaleText;
    public float npcDefaultScale = 1.25f;
    public Text? npcScaleText;
    /// <summary>
    /// Starts at the lower bound, so a first press of minus leaves it at 0.85, while plus gives
    /// 0.9.
    /// </summary>
    public float vehiclesDefaultScale = 0.85f;
    public Text? vehiclesScaleText;

    // ---------------------------------------------------------------- sizes

    public void ChangeScaleOfCars()
    {
        // Leaves vehiclesDefaultScale and its readout as they were; only the cars' own scales
        // change.
        foreach (var car in TrafficCars()) ScaleTo(car.Transform, CarsScale);
    }

    public void IncrementScale(float val)
    {
        // Clamped before it is stored, so presses beyond a bound don't pile up: at 1.7 another
        // +0.1 stays 1.7, and the next -0.1 gives 1.6 at once.
        newPlayerScale = Math.Clamp(newPlayerScale + val, PlayerScaleMin, PlayerScaleMax);
        Show(playerScaleText, newPlayerScale);
        if (PlayerManager.instance?.robot is { } robot) ScaleTo(robot.Transform, newPlayerScale);
    }

    public void IncrementNPCsScale(float val)
    {
        npcDefaultScale = Math.Clamp(npcDefaultScale + val, NpcScaleMin, NpcScaleMax);
        Show(npcScaleText, npcDefaultScale);
        // Resizes the templates listed by the civilian markers, rather than searching the scene
        // for pedestrians.
        foreach (var template in PedestrianTemplates()) ScaleTo(template.Transform, npcDefaultScale);
    }

    public void IncrementTrafficScale(float val)
    {
        vehiclesDefaultScale = Math.Clamp(vehiclesDefaultScale + val, TrafficScaleMin, TrafficScaleMax);
        Show(vehiclesScaleText, vehiclesDefaultScale);
        foreach (var car in TrafficCars()) ScaleTo(car.Transform, vehiclesDefaultScale);
    }

    public static void Show(Text? text, float value)
    {
        // Shows at most two decimals and drops trailing zeros, so 1.25 stays "1.25" and 1.30
        // becomes "1.3"; the invariant culture keeps the point whatever the device's language.
        if (text) text!.Value = value.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads the current scale through the getter and heads for the same value on all three axes,
    /// so an object that was stretched ends up uniform.
    /// </summary>
    private static void ScaleTo(Transform t, float scale) =>
        Tweens.To(() => t.LocalScale, s => t.LocalScale = s, new Vector3(scale), ScaleSeconds);

    /// <summary>
    /// Gives an empty sequence when there is no spawner, so callers can loop without a check;
    /// destroyed cars are passed over.
    /// </summary>
    private static IEnumerable<GameObject> TrafficCars() =>
        FindObjectOfType<TrafficSpawner>() is { } spawner ? spawner.Cars.Where(c => c && !c.IsDestroyed) : [];

    /// <summary>
    /// Several markers may list the same template, so Distinct keeps one tween per template instead
    /// of several on the same scale. OfType drops empty entries, and inactive markers are searched
    /// too.
    /// </summary>
    private static IEnumerable<GameObject> PedestrianTemplates() =>
        FindObjectOfType<NavigationManager>()?.CiviliansWeightPoints is { } markers
            ? markers.GetComponentsInChildren<CivilianWeightObject>(true)
                .SelectMany(m => m.Distribution.Chances).Select(c => c.Template).OfType<GameObject>().Distinct()
            : [];

    // ---------------------------------------------------------------- services

    public void showVideoNotAvailMsg() => RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();

    public void ShowRateUs() => ReviewManagerScript.instance?.ShowRateUsPopup(true);

    public void ShowRateUsWithTimescale1() => ReviewManagerScript.instance?.ShowRateUsPopup(true);

    public void EnableSpinner()
    {
        // Stops the quest-starting routines before the reward UI is opened.
        QuestManagerScript.instance?.StopQuestStartingRoutines();
        RandomRewardGiverScript.instance?.EnableRandomRewardUI();
    }

    public void ShowInfoPanel() => FindObjectOfType<GenericInfoPanel>(true)?.EnableTestPanel();

    // ---------------------------------------------------------------- open-world quests

    public void QuestCompleteOW() => QuestManagerScript.instance?.CompleteQuestManually();

    public void SkipCutsceneOW() => QuestManagerScript.instance?.SkipCutscene();

    public void SkipToCallOW() => QuestManagerScript.instance?.SkipToCallUI();

    public void MoveToLocationOW() => QuestManagerScript.instance?.MoveRobotToTargetLocation();

    // ---------------------------------------------------------------- the hero

    public void ToggleIKS()
    {
        // The search includes inactive objects, so the switch works while the ability's object is
        // turned off.
        if (FindObjectOfType<ShooterAbility>(true) is { } gun) gun.testIK = !gun.testIK;
    }

    public void ShakeCamera() => Explosion3D(8f, 0.7f);

    // The shake of a blast right at the view: strength in the impulse source's units (5 cm of throw each).
    private static void Explosion3D(float strength, float seconds)
    {
        if (World.Current is not { } w || Camera.Main is not { } cam) return;
        // The impulse starts at the camera's own position; a strength of 8 becomes 8 * 0.05 = 0.4.
        CameraDirector.Ensure(w).AddImpulse(cam.Transform.Position, strength * 0.05f, seconds, float.MaxValue);
    }

    public void DieBossMode() => PlayerManager.instance?.robot?.GetComponent<Health>()?.HardDie();

    public void OutOfAmmo()
    {
        if (FindObjectOfType<ShooterAbility>(true)?.currentWeapon is { } weapon) weapon.currentAmmo = 0f;
    }

    // ---------------------------------------------------------------- sniper mode

    public void DieHardSniperMode() => FindObjectOfType<PlayerHealthManager>()?.DieHard();

    public void OutOfBulletsSniperMode()
    {
        if (FindObjectOfType<GunHanddle>()?.CurrentGun is not { } gun) return;
        // Both counts and the flag are written together, so the gun's state agrees with itself
        // without a shot being fired.
        gun.AmmoIn = 0;
        gun.Clip = 0;
        gun.outOfAmmo = true;
    }

    public void SniperLevelComplete() => GameManager.Instance?.LevelComplete();

    // ---------------------------------------------------------------- enemies

    public void KillEnemies()
    {
        // Damage equal to total health needs no look at earlier wounds. Humanoids are all hit, but
        // the skeleton and the dragon only as the first one found.
        foreach (var enemy in FindObjectsOfType<HumanoidAi>()) enemy.TakeDamage(enemy.totalHealth);
        if (FindObjectOfType<EnemyBehaviorSK>() is { } skeleton) skeleton.TakeDamage((int)skeleton.currentHealth);
        if (FindObjectOfType<EnemyDragonBehaviour>() is { } dragon) dragon.TakeDamage((int)dragon.currentHealth);
    }

    // ---------------------------------------------------------------- boss mode

    public void ChangeBossAttackIndex()
    {
        // The pattern also demands a non-empty name list, which keeps the remainder below from
        // dividing by zero; with three names the index runs 0, 1, 2, 0.
        if (FindObjectOfType<BossModeEnemy>() is not { normalAttackAnimationsName.Length: > 0 } boss) return;
        boss.currentNormalAttackIndex = (boss.currentNormalAttackIndex + 1) % boss.normalAttackAnimationsName.Length;
    }

    public void LevelCompleteBossMode()
    {
        if (FindObjectOfType<BossModeGPUIHandler>() is not { } ui) return;
        // Allows completion, hides the gameplay canvases and stops time before the panel is shown;
        // nothing in this method sets time running again.
        ui.canCompleteLevel = true;
        UIManager.instance?.RenderAllGameplayCanvases(false);
        Time.TimeScale = 0f;
        ui.levelComplete?.SetActive(true);
    }

    public void OutOfAmmoBossMode() => FindObjectOfType<BossModeGPUIHandler>()?.ShowOutOfAmmoPanel(true);

    public void KillBossModeEnemies()
    {
        foreach (var boss in FindObjectsOfType<BossEnemyHealth>()) boss.health?.HardDie();
    }

    public void SetEnemiesHealth(int newHealth)
    {
        foreach (var boss in FindObjectsOfType<BossEnemyHealth>())
        {
            if (boss.health is not { } h) continue;
            // Maximum and current are set together, so the boss stands at full health on the new
            // scale; the panel's button passes 100.
            h.maxHealth = newHealth;
            h.currentHealth = newHealth;
        }
    }

    // ---------------------------------------------------------------- placeholders of the panel

    public void ShowRect(bool show) { }

    public void SetMedRectX(Text? field) { }

    public void SetMedRectY(Text? field) { }
}
