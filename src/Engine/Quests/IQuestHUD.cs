namespace Zarnik.Engine.Quests;

/// <summary>The quest HUD the journal drives: it calls <see cref="Show"/> whenever a quest moves to a new step.</summary>
public interface IQuestHUD
{
    bool isVisible { get; }

    void Show();

    void Hide();

    void Toggle();

    void Repaint();

    bool IsGroupExpanded(string group);

    void ToggleGroup(string group);
}
