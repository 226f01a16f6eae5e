namespace YVK;

/// <summary>Per-hook switches each ability carries for the scene's bookkeeping; the controller calls every hook regardless.</summary>
public sealed class AbilityHelper
{
    public bool canBeCalledOnFixedUpdate;
    public bool canBeCalledOnLateUpdte;
    public bool canBeCalledOnUpdate;
    public bool canBeCalledOnAnimatorMove;
    public bool canCalledOnAnimatorIK;
    public bool canCalledOnCollisonEnter;
    public bool canCalledOnCollisonExit;
    public bool canCalledOnCollisionStay;
    public bool canCalledOnTriggerEnter;
    public bool canCalledOnTriggerExit;
    public bool canCalledOnTriggerStay;
}
