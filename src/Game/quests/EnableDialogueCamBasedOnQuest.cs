using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// While a dialogue is shown the HUD goes and a close camera looks at the hero, on foot, on the bike or in a car,
/// whose body is held still until the dialogue closes. With quest dialogues off remotely it stays off all scene.
/// </summary>
public sealed class EnableDialogueCamBasedOnQuest : Component
{
    public GameObject? playerDialogueCamera;
    public GameObject? bikeDialogueCam;
    public GameObject? vehicleCamera;
    public Vector3 defaultPlayerCamPosition;
    public Vector3 defaultPlayerCamRotation;

    protected override void Awake()
    {
        if (GlobalGameManager.Instance is { canEnableDialogueInQuests: false }) Enabled = false;
    }

    protected override void Start()
    {
        if (playerDialogueCamera is null) return;
        defaultPlayerCamPosition = playerDialogueCamera.Transform.LocalPosition;
        defaultPlayerCamRotation = playerDialogueCamera.Transform.LocalEulerAngles;
    }

    protected override void OnEnable()
    {
        GeneralDialogue.dialogueEnabledEvent += EnableCam;
        QuestManagerScript.OnDialogueEnabledEvent += EnableCam;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent += EnableCam;
    }

    protected override void OnDisable()
    {
        GeneralDialogue.dialogueEnabledEvent -= EnableCam;
        QuestManagerScript.OnDialogueEnabledEvent -= EnableCam;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent -= EnableCam;
    }

    /// <summary>The open-world managers' form: who speaks does not matter.</summary>
    public void EnableCam(QuestDialogueType type, bool enable) => EnableCam(enable);

    /// <summary>The career manager's form: neither speaker nor narration matters.</summary>
    public void EnableCam(QuestDialogueType type, bool enable, bool playNarration) => EnableCam(enable);

    public void EnableCam(bool enable)
    {
        if (playerDialogueCamera is null || bikeDialogueCam is null) return;
        if (PlayerManager.instance?.robotCam is { } heroCam) heroCam.Enabled = !enable;
        UIManager.instance?.RenderAllGameplayCanvases(!enable);
        UpdateAndEnableDialogueCam(enable);
    }

    public void ShowTestDialogue(bool enable)
    {
        UIManager.instance?.RenderAllGameplayCanvases(!enable);
        UpdateAndEnableDialogueCam(enable);
    }

    public void DisableAllDialogueCams()
    {
        playerDialogueCamera?.SetActive(false);
        bikeDialogueCam?.SetActive(false);
        vehicleCamera?.SetActive(false);
    }

    private void UpdateAndEnableDialogueCam(bool enable)
    {
        var pm = PlayerManager.instance;
        if (pm is null) return;
        if (pm.playerState == PlayerManager.Player.bike)
        {
            if (pm.bike?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = enable;
            bikeDialogueCam?.SetActive(enable);
        }
        else if (pm.activePlayerVehicle)
        {
            if (pm.activePlayerVehicle!.GetComponent<Rigidbody>() is { } body) body.IsKinematic = enable;
            vehicleCamera?.SetActive(enable);
        }
        else if (pm.playerState == PlayerManager.Player.robot && playerDialogueCamera is not null)
        {
            playerDialogueCamera.Transform.LocalPosition = defaultPlayerCamPosition;
            playerDialogueCamera.Transform.LocalEulerAngles = defaultPlayerCamRotation;
            playerDialogueCamera.SetActive(enable);
        }
    }
}
