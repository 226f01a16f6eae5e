namespace YVK;

/// <summary>Why a level failed.</summary>
public enum LevelFailReason
{
    timeUp = 0,
    healthDown = 1,
    carReach = 2,
}
