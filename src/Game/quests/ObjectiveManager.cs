using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The scene's objective panel: shows a statement under a heading, then hides itself 1.75 s later.</summary>
public sealed class ObjectiveManager : Component
{
    [RunState]
    public static ObjectiveManager? instance;

    public GameObject? panel;
    public Text? statementText;
    public Text? headingText;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void StartText(string str, string mState)
    {
        if (statementText is not null) statementText.Value = str;
        if (headingText is not null) headingText.Value = mState;
        if (panel) panel!.SetActive(true);
        Debug.Log($"Objective: {mState}: {str}");
        Invoke(nameof(HidePanel), 1.75f);
    }

    private void HidePanel()
    {
        if (panel) panel!.SetActive(false);
    }
}
