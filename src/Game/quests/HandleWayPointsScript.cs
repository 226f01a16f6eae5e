using YVK;
using Zarnik.Engine;

/// <summary>
/// A chain of waypoints passed one after another: each reached one logs its index and switches the next on; the last
/// one announces the end of the chain.
/// </summary>
public sealed class HandleWayPointsScript : Component
{
    [field: RunState]
    public static event Action? allWPTraversedEvent;

    public List<WayPointScript?> wayPointsList = new();
    public int currentWPIndex;
    public int totalWP;
    public GameObject? helperSprites;
    public Tween? carTween;

    protected override void Awake() => totalWP = wayPointsList.Count - 1;

    protected override void OnEnable() => WayPointScript.wpTriggeredEvent += WayPointTriggered;

    protected override void OnDisable() => WayPointScript.wpTriggeredEvent -= WayPointTriggered;

    public void WayPointTriggered()
    {
        if (currentWPIndex < totalWP)
        {
            FbAnalytics.Instance?.LogEvent("WP_" + currentWPIndex + "_T");
            currentWPIndex++;
        }
        else
        {
            carTween?.Kill();
            allWPTraversedEvent?.Invoke();
            FbAnalytics.Instance?.LogEvent("All_WP_T");
        }
        if (currentWPIndex < wayPointsList.Count) wayPointsList[currentWPIndex]?.GameObject.SetActive(true);
    }

    public void DisableHelperSprites() => helperSprites?.SetActive(false);
}
