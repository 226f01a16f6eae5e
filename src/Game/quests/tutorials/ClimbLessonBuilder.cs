using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The rooftop quest's rope lesson: two lower towers beside the quest's own, a roof marker with its trigger on
/// each (the first shown, the others one after another), and the climbing task as the quest's first sub-task, on
/// once the instruction line closes.</summary>
public static class ClimbLessonBuilder
{
    public const string TaskName = "Climb Task";

    private static readonly Color Concrete = new(0.5f, 0.5f, 0.54f);
    private static readonly Color Marker = new(1f, 0.78f, 0.16f, 0.6f);

    /// <summary>Towers in the quest's space, in climbing order; the last is the quest's own (<paramref name="mainCentre"/>).</summary>
    public static void Build(GameObject root, QuestScript script, Vector3 mainCentre, float mainWidth, float mainTop)
    {
        var towers = new (Vector3 At, float Width, float Height)[]
        {
            (new Vector3(-24f, 0f, 14f), 8f, 8f),
            (new Vector3(24f, 0f, 14f), 8f, 10f),
            (mainCentre, mainWidth, mainTop),
        };
        var roofs = new GameObject?[towers.Length];
        for (var i = 0; i < towers.Length; i++)
        {
            var (at, width, height) = towers[i];
            if (i < towers.Length - 1) Tower(root, "Lesson Tower " + (i + 1), at, width, height);
            var roof = new GameObject("Roof " + (i + 1), root.Transform);
            roof.Transform.LocalPosition = at + new Vector3(0f, height, 0f);
            ShapeRenderer.Add(roof, PrimitiveShape.Cylinder, Marker, new Vector3(3f, 0.08f, 3f), new Vector3(0f, 0.06f, 0f));
            ShapeRenderer.Add(roof, PrimitiveShape.Cylinder, Marker, new Vector3(0.25f, 3f, 0.25f), new Vector3(0f, 1.5f, 0f));
            var volume = roof.AddComponent<BoxCollider>();
            volume.Size = new Vector3(width - 1f, 2.5f, width - 1f);
            volume.Center = new Vector3(0f, 1.25f, 0f);
            volume.IsTrigger = true;
            var trigger = roof.AddComponent<BuildingTrigger>();
            if (i + 1 < towers.Length)
            {
                // In front of the next tower's wall, facing it.
                var next = towers[i + 1];
                var spot = new GameObject("Next Tower Spot " + (i + 2), root.Transform);
                spot.Transform.LocalPosition = next.At + new Vector3(0f, 0.1f, next.Width / 2f + 3f);
                spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                trigger.newPositionAfterTrigger = spot.Transform;
            }
            roof.SetActive(i == 0);
            roofs[i] = roof;
        }
        var task = new GameObject(TaskName, root.Transform);
        var climb = task.AddComponent<ClimbBuildingsTask>();
        // The lesson reaches further to the tall towers; once it is over the scene's own view comes back.
        task.AddComponent<ResetCameraFarsOnDisable>();
        climb.buildingLocationsList = roofs;
        // Lifts suited to these towers: most of each wall at once.
        climb.heightOffsets = [towers[0].Height - 4f, towers[1].Height - 4f, towers[2].Height - 4f];
        task.SetActive(false);
        script.subQuestTasks = [task];
    }

    private static void Tower(GameObject root, string name, Vector3 at, float width, float height)
    {
        var tower = new GameObject(name, root.Transform);
        tower.Transform.LocalPosition = at;
        ShapeRenderer.Add(tower, PrimitiveShape.Cube, Concrete, new Vector3(width, height, width), new Vector3(0f, height / 2f, 0f));
        var body = tower.AddComponent<BoxCollider>();
        body.Size = new Vector3(width, height, width);
        body.Center = new Vector3(0f, height / 2f, 0f);
    }
}
