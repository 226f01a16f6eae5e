using System.Numerics;
using Zarnik.Engine;

/// <summary>A pickup marker: the hero walking into its trigger shows a fixed message above it.</summary>
// Waits for the trigger zones that the quests place.
public sealed class CreateTextPopupOnTrigger : Component, ITriggerEnterHandler
{
    public string popupMessage = "Item Collected";

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG)) return;
        TextPopupController.Instance?.CreatePopup(Transform.Position + new Vector3(0f, 0.5f, 0f), popupMessage);
    }
}
