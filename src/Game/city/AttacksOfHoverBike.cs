using Zarnik.Engine;

namespace YVK;

/// <summary>
/// On the bike's attack trigger: touching a building cancels every move and attack of <see cref="bks"/> and keeps new
/// ones from starting while the contact lasts. It also relays the attack states' key-frame calls to the bike.
/// </summary>
public sealed class AttacksOfHoverBike : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public BikeStuntAnimation? bks;
    public bool isIBuilding;
    public GameObject? WarningPanel;

    public void OnTriggerEnter(Collider other)
    {
        if (bks is null || !other.CompareTag(CityBuilder.BuildingsTag)) return;
        bks.isAttacking = true;
        isIBuilding = true;
        bks.ResetEveryThing();
        bks.StopTurnBikeBack();
        bks.StopTurnLeft();
        bks.StopTurnRight();
        bks.WheelDown();
        bks.DeactivateBackWheelAttackCollider();
        bks.DeactivateRiderAttackCollider();
        bks.DeActivateDriftCollider();
    }

    public void OnTriggerStay(Collider other)
    {
        if (bks is null || !other.CompareTag(CityBuilder.BuildingsTag)) return;
        bks.isAttacking = true;
        isIBuilding = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (bks is null || !other.CompareTag(CityBuilder.BuildingsTag)) return;
        bks.isAttacking = false;
        isIBuilding = false;
        WarningPanel?.SetActive(false);
    }

    /// <summary>A stunt button pressed against a wall shows the warning instead.</summary>
    public void EnablePanelForBuildings()
    {
        if (isIBuilding && bks is { isAttacking: true }) WarningPanel?.SetActive(true);
    }

    public void ActivateRiderAttackCollider() => bks?.ActivateRiderAttackCollider();

    public void DeactivateRiderAttackCollider() => bks?.DeactivateRiderAttackCollider();

    public void ActivateBackWheelParticles() => bks?.ActivateBackWheelParticles();

    public void ActivateBackWheelAttackCollider() => bks?.ActivateBackWheelAttackCollider();
}
