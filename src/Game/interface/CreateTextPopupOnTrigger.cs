using System.Numerics;
using Zarnik.Engine;

/// <summary>A pickup marker (the open world's health crosses): the hero walking into its trigger shows a fixed message above it.</summary>
public sealed class CreateTextPopupOnTrigger : Component, ITriggerEnterHandler
{
    public string popupMessage = "Item Collected";

    public void OnTriggerEnter(Collider other)
    {
        // The hero's colliders sit on parts of him: his body's tag counts as theirs.
        if (!other.CompareTag(ZKConstants.PLAYER_TAG) && other.AttachedRigidbody?.CompareTag(ZKConstants.PLAYER_TAG) != true) return;
        TextPopupController.Instance?.CreatePopup(Transform.Position + new Vector3(0f, 0.5f, 0f), popupMessage);
    }
}
