namespace Zarnik.Engine.Quests;

/// <summary>What a step does on entry: send a message with at most one value, or set the quest HUD's line.</summary>
public sealed class QuestAction
{
    /// <summary>"Name:Param" to send; null for a HUD-text action.</summary>
    public string? Send;

    /// <summary>The value sent with the message: an int, a text, or none.</summary>
    public object? Value;

    /// <summary>The quest HUD's line; null for a send action.</summary>
    public string? HudText;

    public QuestAction Clone() => (QuestAction)MemberwiseClone();
}
