using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The mission-start conversation's UI: both speech bubbles, the overlay and its title, the dialogue camera
/// and the dummy hero who stands in for the robot.</summary>
[Serializable]
public sealed class CareerModeMissionUI
{
    public GameObject? questGiverDialogue;
    public GameObject? playerDialogue;
    public Text? questGiverDialogueText;
    public Text? playerDialogueText;
    public GameObject? missionStartUIParent;
    public Text? missionNameText;
    public Button? skipButton;
    public Transform? dialogueCam;
    public Transform? dummyPlayer;
    public Animator? playerAnimator;
}
