/*
 * Copies the torch's remaining charge to the slider every frame, after the frame's updates.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>Shows the fire torch's time left on a slider.</summary>
public sealed class FireTorchUIUpdater : Component
{
    public FireTorchAbility? ability;
    public Slider? slider;

    protected override void Start()
    {
        ability ??= GetComponent<FireTorchAbility>();
        if (ability is null || slider is null) return;
        // The maximum is read only here, so a later change to fireTorchTimer does not reach the
        // slider.
        slider.MaxValue = ability.fireTorchTimer;
        slider.Value = ability.fireTorchLocalTimer;
    }

    protected override void LateUpdate()
    {
        if (ability is not null && slider is not null) slider.Value = ability.fireTorchLocalTimer;
    }
}
