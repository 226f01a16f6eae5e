/// <summary>One entry of <c>content/ui-styles.json</c>, colours as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class StyleRecord
{
    public string name = string.Empty;
    public string? font;
    public int fontSize;
    public string fontColor = "#FFFFFF";
    public bool shadow;
    public string shadowColor = "#00000080";
    public bool outline;
    public string outlineColor = "#000000";
}
