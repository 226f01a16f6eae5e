using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The two arrows over the hero's head in a mission fight: the mission arrow (gold) at the level mission's next
/// enemy and the enemy arrow (red) at the nearest enemy the mission spawned. Each arrow's model shows only while it
/// has someone to point at.
/// </summary>
public sealed class GuidanceArrows : Component
{
    [RunState] public static GuidanceArrows? Instance;

    public ArrowScript? missionArrow;
    public ArrowLookAtEnemy? enemyArrow;

    /// <summary>"pointing at NAME" or "hidden", for probes.</summary>
    public string MissionArrowState => State(missionArrow, missionArrow?.Target);

    public string EnemyArrowState => State(enemyArrow, enemyArrow?.Nearest);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void LateUpdate()
    {
        Show(missionArrow, missionArrow?.Target);
        Show(enemyArrow, enemyArrow?.Nearest);
    }

    private static void Show(Component? arrow, Transform? target)
    {
        if (arrow is null || !arrow || arrow.Transform.ChildCount == 0) return;
        var model = arrow.Transform.GetChild(0).GameObject;
        var on = target is not null && target.GameObject;
        if (model.ActiveSelf != on) model.SetActive(on);
    }

    private static string State(Component? arrow, Transform? target) =>
        arrow is null || !arrow || arrow.Transform.ChildCount == 0 || !arrow.Transform.GetChild(0).GameObject.ActiveInHierarchy || target is null
            ? "hidden"
            : "pointing at " + target.GameObject.Name;

    /// <summary>Both arrows on <paramref name="hero"/>, above his head, before the enemy container looks for them.</summary>
    public static GuidanceArrows Build(GameObject hero)
    {
        var holder = hero.AddComponent<GuidanceArrows>();
        holder.missionArrow = Arrow(hero.Transform, "Mission Arrow", new Color(1f, 0.8f, 0.15f), 3.6f).AddComponent<ArrowScript>();
        holder.enemyArrow = Arrow(hero.Transform, "Enemy Arrow", new Color(0.95f, 0.2f, 0.18f), 2.8f).AddComponent<ArrowLookAtEnemy>();
        return holder;
    }

    /// <summary>An arrow object turned by its component, with its model (shaft and head along +Z) as the first child.</summary>
    private static GameObject Arrow(Transform parent, string name, Color color, float height)
    {
        var arrow = new GameObject(name, parent);
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var model = new GameObject(name + " Model", arrow.Transform);
        ShapeRenderer.Add(model, PrimitiveShape.Cube, color, new Vector3(0.22f, 0.22f, 0.9f), new Vector3(0f, 0f, -0.2f));
        var head = new GameObject(name + " Head", model.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        head.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ShapeRenderer.Add(head, PrimitiveShape.Cone, color, new Vector3(0.6f, 0.5f, 0.6f));
        model.SetActive(false);
        return arrow;
    }
}
