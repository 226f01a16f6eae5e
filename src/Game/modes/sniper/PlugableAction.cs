using SniperController;

/// <summary>One step a figure's state controller runs; only a step marked for it runs from the per-frame update.</summary>
public abstract class PlugableAction
{
    public bool canCallInUpdate;

    public virtual void DoAction(StateController controller)
    {
    }
}
