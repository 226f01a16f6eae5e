/*
 * Plain colour strings that CityConfig.Validate walks by reflection, so a public field added here
 * is checked without further code; it has to be a string that Color.TryParse accepts, and null or
 * any other type is reported as a problem under the field's own name.
 */
namespace Zarnik.Game;

/// <summary>Colours of the city's surfaces, "#RRGGBB".</summary>
public sealed class CityColorConfig
{
    public string sky = "#9CC7EA";
    public string ground = "#66744F";
    public string asphalt = "#3C3D41";
    public string laneWhite = "#E6E5DC";
    public string laneYellow = "#E0B43C";
    public string sidewalk = "#A6A29A";
    public string kerb = "#C6C3BB";
    public string lotPaving = "#958F84";
    public string lawn = "#5F8E3F";
    public string parkPath = "#C9B995";
    public string water = "#3E6C8C";
    public string windowDark = "#3A4D60";
    public string windowLit = "#EED9A2";
    public string roof = "#6C6B68";
    public string roofTile = "#9E5039";
    public string trunk = "#6A4D33";
    public string treeCrown = "#4C7A35";
    public string pole = "#3B3E43";
    public string lampLight = "#F6EDC9";
    public string cone = "#E8602A";
    public string runway = "#47484C";
    public string apron = "#9C9B96";
}
