/// <summary>Which quest manager runs in the gameplay scene.</summary>
public enum SelectedQuestMode
{
    CAREER = 0,
    OPENWORLD = 1,
    NONE = 2,
}
