using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>The scene manager's side of the level missions: the start 2 s after the fight is called, the running
/// sub-mission's point count, and its end 4 s after the target is reached.</summary>
public sealed partial class LocalGameManager
{
    /// <summary>Game seconds from the call to the level mission's start.</summary>
    public const float MissionStartDelay = 2f;

    /// <summary>Game seconds from the last point to the sub-mission's completion.</summary>
    public const float MissionEndDelay = 4f;

    public SemiMission? mission;
    public bool missionRegistered;
    public bool pointsCollected;

    public void AfterTutorialTransformation() => Invoke(nameof(StartMission), MissionStartDelay);

    public void StartMission()
    {
        if (MegaMissionManager.megaMission is { } mega) mega.StartMission(OnLevelMissionEnd);
        else Debug.LogWarning("No level missions in this scene.");
        OnStart.Invoke();
    }

    private void OnLevelMissionEnd() => World.Current?.Trace.Write(TraceTopics.Quest, "mission end");

    public void RegisterSemiMission(SemiMission semiMission)
    {
        mission = semiMission;
        totalPointToCollect = semiMission.totalPointToCollect;
        // Pays nothing: refreshes the coin displays a second later.
        AddPoints(0);
        missionRegistered = true;
        pointsCollected = false;
        currentPoint = 0;
        textPoints?.GameObject.SetActive(true);
        CountMissionPoints(0);
        startingTime = Time.GameTime;
    }

    /// <summary>Points of the running sub-mission; reaching its target ends it.</summary>
    public void CountMissionPoints(int points)
    {
        currentPoint += points;
        if (textPoints is not null) textPoints.Value = currentPoint.ToString(CultureInfo.InvariantCulture);
        if (missionRegistered && !pointsCollected && currentPoint >= totalPointToCollect && totalPointToCollect > 0) PointsCollected();
    }

    public void PointsCollected()
    {
        if (pointsCollected) return;
        pointsCollected = true;
        endingTime = Time.GameTime;
        Invoke(nameof(CompleteRegisteredMission), MissionEndDelay);
    }

    private void CompleteRegisteredMission()
    {
        var done = mission;
        mission = null;
        missionRegistered = false;
        if (done is not null && done) done.OnCompleteCurrentMission();
    }
}
