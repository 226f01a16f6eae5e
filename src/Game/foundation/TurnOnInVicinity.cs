/*
 * Shows or hides the first child by distance, and separately plays a clip on trigger entry. Start
 * adds the robot to any followers already listed and starts a loop that runs Check at once, then
 * every two seconds.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>Keeps its first child (a heavy prop group) shown only while something it follows is near, and plays a
/// sound when the player walks into it.</summary>
public sealed class TurnOnInVicinity : Component, ITriggerEnterHandler
{
    private const float CheckInterval = 2f;

    public string tagToFollow = "Player";
    public AudioSource? audiosource;
    public AudioClip? audioclip;
    public GameObject? objectToDisable;
    public float distanceToOn = 50f;
    public List<Transform?> toFollow = new();

    protected override void Start()
    {
        if (Transform.ChildCount > 0) objectToDisable = Transform.GetChild(0).GameObject;
        var robot = PlayerManager.instance?.robot;
        if (robot) toFollow.Add(robot!.Transform);
        StartCoroutine(CheckRoutine());
    }

    private IEnumerator CheckRoutine()
    {
        while (true)
        {
            Check();
            yield return new WaitForSeconds(CheckInterval);
        }
    }

    private void Check()
    {
        if (!objectToDisable) return;
        // Off first, so a loop that finds nobody near leaves the group hidden. A group that stays
        // near is switched off and on within one call.
        objectToDisable!.SetActive(false);
        foreach (var follow in toFollow)
        {
            // With the default 50, a follower at 49.9 shows the group and one at exactly 50 does
            // not.
            if (follow is null || !follow.GameObject || Vector3.Distance(follow.Position, Transform.Position) >= distanceToOn) continue;
            objectToDisable.SetActive(true);
            return;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag.Contains("Player") && audiosource) audiosource!.PlayOneShot(audioclip);
    }
}
