/*
 * Sorts traffic cars by kind, which decides how TrafficCarHealth reports a wreck.
 */
namespace YVK;

public enum TrafficCarType
{
    GANGSTERVAN = 0,
    VAN = 1,
    TAXI = 2,
    NONE = 3,
}
