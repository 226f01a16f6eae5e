using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The scene's location-column view: a tall light column over each running quest's target while the target shows, so
/// the place is found from far off and from the air; near it, and once it is reached, the column goes. The career
/// talk switches the view off, so no column stands in the staged conversation.
/// </summary>
public sealed class LocationColumns : Component, IDrawable
{
    public float height = 120f;
    public float width = 2.4f;
    public Color color = new(1f, 0.8f, 0.2f, 0.28f);

    /// <summary>Closer than this (across the ground) the hero is there: the column would only stand in his way.</summary>
    public float hideWithin = 20f;

    /// <summary>Quests whose location has been reached: their columns are done.</summary>
    private readonly HashSet<QuestScript> reached = new();

    protected override void OnEnable()
    {
        QuestManagerScriptCareerMode.OnLocationReachedEvent += CareerLocationReached;
        QuestManagerScript.OnLocationReachedEvent += OpenWorldLocationReached;
    }

    protected override void OnDisable()
    {
        QuestManagerScriptCareerMode.OnLocationReachedEvent -= CareerLocationReached;
        QuestManagerScript.OnLocationReachedEvent -= OpenWorldLocationReached;
    }

    private void CareerLocationReached() => Reached(QuestManagerScriptCareerMode.instance?.activeCustomQuest);

    private void OpenWorldLocationReached() => Reached(QuestManagerScript.instance?.activeCustomQuest);

    private void Reached(QuestScript? quest)
    {
        // Quests that have gone since are dropped here, not every frame.
        reached.RemoveWhere(q => !q);
        if (quest is not null) reached.Add(quest);
    }

    public void Draw(DrawList list)
    {
        var career = QuestManagerScriptCareerMode.instance?.activeCustomQuest;
        var openWorld = QuestManagerScript.instance?.activeCustomQuest;
        DrawColumn(list, career);
        if (!ReferenceEquals(openWorld, career)) DrawColumn(list, openWorld);
    }

    private void DrawColumn(DrawList list, QuestScript? quest)
    {
        if (quest is null || !quest || quest.isComplete || reached.Contains(quest) || quest.questTargetLocation is not { } target
            || !target.ActiveInHierarchy) return;
        var foot = target.Transform.Position;
        if (PlayerManager.instance?.GetActivePlayerTransform() is { } hero
            && Vector2.Distance(new Vector2(hero.Position.X, hero.Position.Z), new Vector2(foot.X, foot.Z)) < hideWithin) return;
        var model = Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height / 2f, 0f));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, model, color, Unlit: true));
    }
}
