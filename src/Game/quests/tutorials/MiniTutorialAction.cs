using YVK;
using Zarnik.Engine;

/// <summary>Does a lesson's action for it when the player does it: moves the stick, presses a named control, or
/// changes form (the bike).</summary>
public sealed class MiniTutorialAction : Component
{
    public enum Kind
    {
        Move,
        Button,
        FormChange,
    }

    public MiniTutorial? tutorial;
    public Kind kind;
    public string buttonName = string.Empty;

    protected override void OnEnable() => PlayerManager.playerChangedEvent += FormChanged;

    protected override void OnDisable() => PlayerManager.playerChangedEvent -= FormChanged;

    protected override void Update()
    {
        if (tutorial is not { isActive: true }) return;
        var done = kind switch
        {
            Kind.Move => InputHandler.GetAxis("Vertical") != 0f || InputHandler.GetAxis("Horizontal") != 0f,
            Kind.Button => InputHandler.GetButtonDown(buttonName),
            _ => false,
        };
        if (done) tutorial.ActionToComplete();
    }

    private void FormChanged(Camera? activeCam, Transform? player)
    {
        if (kind == Kind.FormChange) tutorial?.ActionToComplete();
    }
}
