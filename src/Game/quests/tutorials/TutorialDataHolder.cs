using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One step of the tutorial: what it says, what it switches on, where it puts the hero, what it fires.</summary>
public sealed class TutorialDataHolder
{
    public string heading = "CAMERA";
    public string tutText = "SWIPE TO MOVE CAMERA";
    public bool isComplete;
    public bool changePositionOfPlayerObject;
    public List<GameObject> obj = new();
    public Transform? characterPosition;
    public bool invokeEvent;
    public UIEvent eventToInvokeNoDelay = new();
    public UIEvent eventToInvoke = new();
    public UIEvent? eventToInvokeOnCompletion;
    public bool logFireBaseEvent = true;
    public string eventString = "RopeDrag_T_C";
    public AudioClip? narratorAudioClip;
}
