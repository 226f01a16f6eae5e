using Zarnik.Engine;

/// <summary>A quest giver's lines: the name, the lines before and after the quest, and the next of each to show.</summary>
public sealed class QuestDialogueStrings : Component
{
    public string questGiverName = "Billy";
    public string[] questStartingDialogues = [];
    public string[] questEndingDialogues = [];
    public int totalStartingDialogues;
    public int totalEndingDialogues;
    public int currentStartingDialogueIndex;
    public int currentEndingDialogueIndex;

    // Counted on waking too: the manager switches a giver on and reads its lines in the same frame.
    protected override void Awake() => Count();

    protected override void Start() => Count();

    private void Count()
    {
        totalStartingDialogues = questStartingDialogues.Length;
        totalEndingDialogues = questEndingDialogues.Length;
    }

    /// <summary>The last index of the starting lines (-1 when there are none).</summary>
    public int GetTotalStartingDialogues() => totalStartingDialogues - 1;

    public int GetTotalEndingDialogues() => totalEndingDialogues - 1;
}
