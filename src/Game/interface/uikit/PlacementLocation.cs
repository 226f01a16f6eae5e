/// <summary>Where a message panel rests while hidden or stands while shown, relative to the screen edges.</summary>
public enum PlacementLocation
{
    Top = 0,
    TopLeft = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleRight = 4,
    Middle = 5,
    Bottom = 6,
    BottomLeft = 7,
    BottomRight = 8,
    none = 9,
}
