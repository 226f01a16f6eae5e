using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One step of the sniper tutorial: its mask and helper objects, its texts and narration, and its events.</summary>
public sealed class TutorialObject
{
    public GameObject? maskObject;
    public GameObject?[] tutorialRelatedObejts = [];
    public string headerText = string.Empty;
    public string bodyText = string.Empty;
    public AudioClip? narratorClip;
    public float WaitBeforeInvoking;
    public UIEvent eventOnStart = new();
    public UIEvent eventOnComplete = new();
    public string analyticsEventString = "Z_CP_C";
    public bool isComplete;

    public void EnableRelatedObjects(bool enable)
    {
        maskObject?.SetActive(enable);
        foreach (var o in tutorialRelatedObejts) o?.SetActive(enable);
        if (!enable) isComplete = true;
    }

    public void InvokeStartEvents() => eventOnStart.Invoke();
}
