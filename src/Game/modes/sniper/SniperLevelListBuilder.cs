using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>Builds the sniper level list on the persistent holder: a horizontal scroll of level cards named after the
/// downtown levels, BACK, and PLAY.</summary>
public static class SniperLevelListBuilder
{
    public const string PanelName = "Sniper Level Selection";
    public const string PlayName = "Sniper Level Play Button";

    public static string ItemName(int index) => "Sniper Level " + (index + 1) + " Item";

    public static SniperLevelUIPanel Build(Transform parent, int levels)
    {
        var root = UiFactory.Fill(parent, PanelName);
        var panel = root.GameObject.AddComponent<SniperLevelUIPanel>();
        var (content, strip) = LevelListBuilder.List(root.Transform, "Sniper Level", "SNIPER", levels);
        panel.levelUI = content.GameObject;
        panel.contentPanel = strip;
        var names = LevelNames();
        panel.Levels = new LevelUIItem?[levels];
        for (var i = 0; i < levels; i++)
        {
            var index = i;
            panel.Levels[i] = LevelListBuilder.Card(strip.Transform, "Sniper Level", ItemName(i), i, i < names.Length ? names[i] : string.Empty,
                MenuArt.Sniper, () => panel.LevelButtonPressed(index), () => MainMenuUIHandler.instance?.EnableSniperLevelPrompt(), 30f);
        }
        panel.PlayButton = LevelListBuilder.PlayButton(root.Transform, PlayName, panel.Play);
        root.GameObject.SetActive(false);
        return panel;
    }

    // The downtown levels' names; broken content leaves the cards with their numbers only.
    private static string[] LevelNames()
    {
        try
        {
            return SniperContent.Shipped.modes[0].Select(l => l.name).ToArray();
        }
        catch (SniperContentException)
        {
            return [];
        }
    }
}
