using Zarnik.Engine;

namespace YVK;

/// <summary>Takes the run and sprint speed factors from the remote game record.</summary>
public sealed class MoveAndSprintABTest : Component
{
    public FreeMovementAbility? freeMovementAbility;

    protected override void Start()
    {
        if (freeMovementAbility is null || GlobalGameManager.Instance is not { } ggm) return;
        freeMovementAbility.freeMoveMultiplier = ggm.m_JsonData.freeMoveMultiplier;
        freeMovementAbility.sprintMultiplier = ggm.m_JsonData.sprintMultiplier;
    }
}
