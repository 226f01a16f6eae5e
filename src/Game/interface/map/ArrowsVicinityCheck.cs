/*
 * Start picks the child to toggle and the objects to follow, then launches Check, a coroutine that
 * loops without end and decides visibility afresh on each pass.
 */
using YVK;
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>A world arrow shown only while the player is near it, checked every 2 s of game time.</summary>
public sealed class ArrowsVicinityCheck : Component
{
    public const float CheckEvery = 2f;

    public GameObject? objectToDisable;
    public float distanceToOn = 150f;
    public List<GameObject?> toFollow = new();

    protected override void Start()
    {
        // Replaces any assigned object with the first child; with no child it becomes null and
        // Check only waits.
        objectToDisable = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (PlayerManager.instance?.robot is { } robot) toFollow.Add(robot);
        StartCoroutine(Check());
    }

    private IEnumerator Check()
    {
        while (true)
        {
            if (objectToDisable is not null && objectToDisable)
            {
                // Hidden first, so the arrow stays off unless the loop finds something near.
                objectToDisable.SetActive(false);
                var here = Transform.Position;
                foreach (var o in toFollow)
                {
                    // A distance of exactly 150 still counts as near; 151 is skipped.
                    if (o is null || !o || Vector3.Distance(o.Transform.Position, here) > distanceToOn) continue;
                    objectToDisable.SetActive(true);
                    break;
                }
            }
            yield return new WaitForSeconds(CheckEvery);
        }
    }
}
