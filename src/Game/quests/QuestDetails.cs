using Zarnik.Engine.UI;

/// <summary>What the big map's quest card shows of one quest.</summary>
public sealed class QuestDetails(string questName, Sprite? questIcon, string questDescription, string reward)
{
    public string questName = questName;
    public Sprite? questIcon = questIcon;
    public string questDescription = questDescription;
    public string reward = reward;
}
