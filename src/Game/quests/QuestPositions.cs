/*
 * Moves a quest's cutscene, two task objects and target location to this placement's anchors,
 * copying world position and rotation once per UpdatePositions call, so an anchor moved later has
 * no effect until the next call.
 */
using Zarnik.Engine;

/// <summary>Another placement of a quest's cutscene, two task objects and target location.</summary>
public sealed class QuestPositions : Component
{
    public Transform? cutsceneTransform;
    public Transform? task1Transform;
    public Transform? task2Transform;
    public Transform? targetLocationPos;

    public void UpdatePositions(UpdateQuestNearFarLocations questLocations)
    {
        Move(questLocations.cutsceneToRelocate, cutsceneTransform);
        Move(questLocations.task1, task1Transform);
        Move(questLocations.task2, task2Transform);
        Move(questLocations.targetLocation, targetLocationPos);
    }

    private static void Move(Transform? target, Transform? anchor)
    {
        // A missing target or anchor skips only that pair.
        if (target is null || anchor is null) return;
        target.SetPositionAndRotation(anchor.Position, anchor.Rotation);
    }
}
