namespace YVK;

/// <summary>Steps of getting on a bike; bikes are ridden through the hero's own bike form, so no step advances these.</summary>
public enum PlayerBikeStatus
{
    Idle,
    GettingOn,
    Sit,
    GettingOff,
}
