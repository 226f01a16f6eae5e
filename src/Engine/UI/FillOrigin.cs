namespace Zarnik.Engine.UI;

/// <summary>
/// Where a linear fill starts. Horizontal fills read Left or Right (Top and Bottom mean Left); vertical fills read
/// Top or Bottom (Left and Right mean Bottom, a gauge's usual start).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
