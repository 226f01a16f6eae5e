using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The rope button's lesson mask: it announces its button when it comes on and goes once the rope flies.</summary>
public sealed class RopeMaskObject : Component
{
    [field: RunState] public static event Action<Button?>? objEnabledEvent;

    public Button? ropeButton;

    private bool listening;

    protected override void OnEnable()
    {
        objEnabledEvent?.Invoke(ropeButton);
        if (listening) return;
        listening = true;
        RopeClimbingAbility.ropeFlyingStart += Hide;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        RopeClimbingAbility.ropeFlyingStart -= Hide;
    }

    private void Hide() => GameObject.SetActive(false);
}
