using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// A target of the quest lab: a gang member that reports its kill 2 s after it falls, or a gang van that reports its
/// wreck once. It reports through <see cref="QuestKillReports"/>, the same road the city's enemies and cars take.
/// </summary>
public sealed class QuestLabTarget : Component, IHitable
{
    public const float ReportDelay = 2f;

    /// <summary>A gang member fell (heard by the mission area, which stops watching after a few).</summary>
    [field: RunState] public static event Action<GameObject>? enemyDeadEvent;

    public bool isVan;
    public float health = 100f;
    public QuestDataSource? dataSource;

    /// <summary>Told at once when a gang member falls (a level mission's reward and enemy list).</summary>
    public Action<QuestLabTarget>? fallen;

    public bool IsDead => health <= 0f;

    public void ApplyDamage(HitableData hitableData)
    {
        if (IsDead) return;
        health -= hitableData.damageAmount;
        if (!IsDead) return;
        if (isVan)
        {
            foreach (var r in GameObject.GetComponentsInChildren<ShapeRenderer>()) r.Color = new Color(0.12f, 0.12f, 0.12f);
            QuestKillReports.VanDestroyed();
            return;
        }
        enemyDeadEvent?.Invoke(GameObject);
        // Falls where it stood; the kill counts once the body has settled.
        Transform.Rotation = Transform.Rotation * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, MathF.PI / 2f);
        fallen?.Invoke(this);
        Invoke(nameof(Report), ReportDelay);
    }

    private void Report() => QuestKillReports.GangsterKilled(dataSource);

    public string GetHitFx() => isVan ? "spark" : "blood";

    public string GetElectricHitFX() => isVan ? "SparksVehicle" : string.Empty;

    public string GetFireHitFX() => isVan ? "FireVehicle" : string.Empty;
}
