using Zarnik.Engine;

/// <summary>Undoes on every reuse what a grabbing ability left on a pedestrian before it went back to the pool.</summary>
public sealed class ResetNPCOnEnable : Component
{
    private StateControllerNPC? controller;
    private Animator? anim;

    protected override void Awake()
    {
        controller = GetComponent<StateControllerNPC>();
        anim = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        if (controller)
        {
            controller!.Enabled = true;
            controller.canUpdateRBAndPosition = true;
        }
        if (anim) anim!.Enabled = true;
    }
}
