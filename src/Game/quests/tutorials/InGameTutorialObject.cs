using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One step of an in-game tutorial: its texts, the objects it shows and its narration.</summary>
[Serializable]
public sealed class InGameTutorialObject
{
    public UIEvent eventToInvoke = new();
    public string headingText = "Do This bla bla!";
    public string tutorialText = "Do This bla bla!";
    public List<GameObject?> objectsToEnable = new();
    public AudioClip? tutorialNarratorClip;

    public void EnableTutorialRelatedObjects(bool enable) => HelperFunctionsZK.EnableObjects(objectsToEnable, enable);
}
