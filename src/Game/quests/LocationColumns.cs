using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The scene's location-column view: a tall light column over each running quest's target while the target shows, so
/// the place is found from far off and from the air; near it, and once it is reached, the column goes. The columns
/// have a camera of their own that follows the view and renders only them, laid over the picture, so no building
/// hides them. The career talk switches the view off, so no column stands in the staged conversation.
/// </summary>
public sealed class LocationColumns : Component, IDrawable
{
    private readonly List<MeshCommand> columns = new();
    private Camera? view;
    private RenderTexture? image;

    /// <summary>The columns its camera rendered last.</summary>
    public IReadOnlyList<MeshCommand> Columns => columns;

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
        columns.Clear();
        var career = QuestManagerScriptCareerMode.instance?.activeCustomQuest;
        var openWorld = QuestManagerScript.instance?.activeCustomQuest;
        DrawColumn(career);
        if (!ReferenceEquals(openWorld, career)) DrawColumn(openWorld);
        if (columns.Count == 0 || Camera.Main is not { } main) return;
        view ??= ColumnCamera();
        var m = main.Transform;
        view.Transform.SetPositionAndRotation(m.Position, m.Rotation);
        (view.FieldOfView, view.NearClipPlane, view.FarClipPlane, view.AspectRatio) = (main.FieldOfView, main.NearClipPlane, main.FarClipPlane, main.AspectRatio);
        image!.Width = Math.Max(1, Screen.Width / 2);
        image.Height = Math.Max(1, Screen.Height / 2);
        view.Render([.. columns]);
        // Solid in its own image; the light's see-through shows where the image is laid over the screen.
        list.ScreenQuads.Add(new ScreenQuadCommand(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f),
            new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), image, new Color(1f, 1f, 1f, color.A)));
    }

    private Camera ColumnCamera()
    {
        var camera = new GameObject("Location Column Camera", Transform).AddComponent<Camera>();
        camera.Enabled = false;
        image = new RenderTexture(Math.Max(1, Screen.Width / 2), Math.Max(1, Screen.Height / 2), 24, "Location Columns");
        camera.TargetTexture = image;
        camera.GameObject.AddComponent<SetCameraDepthModeOnEnable>();
        return camera;
    }

    private void DrawColumn(QuestScript? quest)
    {
        if (quest is null || !quest || quest.isComplete || reached.Contains(quest) || quest.questTargetLocation is not { } target
            || !target.ActiveInHierarchy) return;
        var foot = target.Transform.Position;
        if (PlayerManager.instance?.GetActivePlayerTransform() is { } hero
            && Vector2.Distance(new Vector2(hero.Position.X, hero.Position.Z), new Vector2(foot.X, foot.Z)) < hideWithin) return;
        var model = Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height / 2f, 0f));
        columns.Add(new MeshCommand(PrimitiveShape.Cylinder, model, new Color(color.R, color.G, color.B, 1f), Unlit: true));
    }
}
