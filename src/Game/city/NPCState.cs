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

    /// <summary>Turns the pedestrian about the vertical axis by the turn rate blended by <paramref name="forward"/>
    /// (degrees per second per radian of <paramref name="turnAmount"/>), for this frame.</summary>
    protected static void TurnBody(StateControllerNPC? npc, float turnAmount, float forward, float stationaryTurnSpeed, float movingTurnSpeed)
    {
        if (npc is null) return;
        float rate = stationaryTurnSpeed + (movingTurnSpeed - stationaryTurnSpeed) * Math.Clamp(forward, 0f, 1f);
        npc.Transform.Rotate(System.Numerics.Vector3.UnitY, turnAmount * rate * Time.DeltaTime);
    }
}
