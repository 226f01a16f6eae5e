using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A button of the map lesson: its click moves the lesson on (after its delay when it waits).</summary>
public sealed class EventBasedQuestTutorialButton : Component
{
    [field: RunState] public static event Action<float>? btnClickedEvent;

    public bool useDelayForNextStep;
    public float delay = 3f;

    private bool hooked;

    protected override void Start()
    {
        if (hooked) return;
        hooked = true;
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(Raise);
        else if (GetComponent<Toggle>() is { } toggle) toggle.OnValueChanged.AddListener(on => { if (on) Raise(); });
    }

    public void Raise() => btnClickedEvent?.Invoke(useDelayForNextStep ? delay : 0f);
}
