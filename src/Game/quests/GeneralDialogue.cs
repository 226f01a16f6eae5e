using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The general dialogue box: a spoken line with a continue button that comes 0.3 s after the line, so a
/// press meant for the last line cannot skip this one.</summary>
public sealed class GeneralDialogue : Component
{
    public const float ContinueDelay = 0.3f;

    [RunState]
    public static GeneralDialogue? instance;

    /// <summary>The continue button was pressed.</summary>
    [field: RunState]
    public static event Action? btnClickedEvent;

    /// <summary>The box was shown (true) or hidden (false).</summary>
    [field: RunState]
    public static event Action<bool>? dialogueEnabledEvent;

    public AudioSource? m_AudioSource;
    public Button? dialogueContinueButton;
    public Text? bodyText;
    public GameObject? dialogue;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        m_AudioSource = GetComponent<AudioSource>();
        dialogueContinueButton?.OnClick.AddListener(ContinuePressed);
    }

    private void ContinuePressed()
    {
        m_AudioSource?.Stop();
        dialogue?.SetActive(false);
        dialogueEnabledEvent?.Invoke(false);
        btnClickedEvent?.Invoke();
    }

    public void EnableDialogue(string bodyString, AudioClip? audioToPlay)
    {
        if (bodyText) bodyText!.Value = bodyString;
        dialogue?.SetActive(true);
        dialogueEnabledEvent?.Invoke(true);
        if (m_AudioSource)
        {
            m_AudioSource!.Clip = audioToPlay;
            if (audioToPlay is not null) m_AudioSource.Play();
        }
        dialogueContinueButton?.GameObject.SetActive(false);
        Invoke(nameof(EnableContinueButton), ContinueDelay);
        QuestTrace.Dialogue(bodyString);
    }

    private void EnableContinueButton() => dialogueContinueButton?.GameObject.SetActive(true);
}
