/*
 * Copies a marker's world position and rotation onto an object, and does nothing when either of
 * the two is unset.
 */
using Zarnik.Engine;

/// <summary>An object and the marker it is moved onto.</summary>
public sealed class ChangePosData
{
    public Transform? targetTransformPosition;
    public Transform? objectWhosePositionIsToBeChange;

    public void ChangePosition()
    {
        if (targetTransformPosition is null || objectWhosePositionIsToBeChange is null) return;
        objectWhosePositionIsToBeChange.SetPositionAndRotation(targetTransformPosition.Position, targetTransformPosition.Rotation);
    }
}
