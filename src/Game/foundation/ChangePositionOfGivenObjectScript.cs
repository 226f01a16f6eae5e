/*
 * Lets an event move one listed object by its number; an index outside the list is logged as an
 * error and moves nothing, rather than throwing.
 */
using Zarnik.Engine;

/// <summary>Moves objects onto markers, one numbered entry per event-list call.</summary>
public sealed class ChangePositionOfGivenObjectScript : Component
{
    public List<ChangePosData> changePositionDataList = new();

    public void ChangePositionAtIndex(int index)
    {
        if (index < 0 || index >= changePositionDataList.Count)
        {
            Debug.LogError($"ChangePositionOfGivenObjectScript: no entry {index} of {changePositionDataList.Count}.");
            return;
        }
        changePositionDataList[index].ChangePosition();
    }
}
