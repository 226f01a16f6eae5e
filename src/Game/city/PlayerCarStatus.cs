namespace YVK;

/// <summary>The steps of getting into and out of a car; the hero animator's "CarStatus" takes the number of the step that begins.</summary>
public enum PlayerCarStatus
{
    Idle = 0,
    OpenDoor = 1,
    inCar = 2,
    RollDoor = 3,
    Sit = 4,
    OutCar = 5,
    CloseDoor = 6,
}
