using Zarnik.Engine;

/// <summary>
/// One behaviour of a pedestrian (walking, fleeing, attacking) on its own pooled object, parented under the
/// pedestrian while it runs. The controller calls the steps; a state never ticks by itself.
/// </summary>
public abstract class NPCState : Component
{
    public bool IsInited;

    public abstract void InitState(StateControllerNPC stateController);

    public abstract void DeInit();

    public abstract void DoUpdate();

    public abstract void OnAnimatorMoveUpdate();

    public abstract void DoFixedUpdate();
}
