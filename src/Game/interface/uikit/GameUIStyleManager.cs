using Zarnik.Engine;

/// <summary>The persistent holder of the text style table; entry i is the style of <see cref="TextStyles"/> value i.</summary>
public sealed class GameUIStyleManager : Singleton<GameUIStyleManager>
{
    public Style[] styles = [];

    /// <summary>The style at the enum's index, or none (with a log line) when the table is too short.</summary>
    public Style? GetStyle(TextStyles styleEnum)
    {
        var i = (int)styleEnum;
        if (i >= 0 && i < styles.Length) return styles[i];
        Debug.Log("1988 : Style With Enum " + styleEnum + "Not Found , Array out of bounds");
        return null;
    }

    protected override void OnEnableCallback()
    {
    }

    protected override void OnApplicationQuitCallback()
    {
    }
}
