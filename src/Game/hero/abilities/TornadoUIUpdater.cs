/*
 * Copies the time left from TornadoAbility to a slider once per frame, without changing the
 * ability.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>Shows the tornado's time left on a slider.</summary>
public sealed class TornadoUIUpdater : Component
{
    public TornadoAbility? ability;
    public Slider? slider;
    public float totalTornadoPower;
    public float currentTornadoPower;

    protected override void Start()
    {
        ability ??= GetComponent<TornadoAbility>();
        if (ability is null) return;
        // The maximum is read only here, so a later change of torandoTimer does not rescale the
        // slider.
        totalTornadoPower = ability.torandoTimer;
        currentTornadoPower = ability.tornadoLocalTimer;
        if (slider is null) return;
        slider.MaxValue = totalTornadoPower;
        slider.Value = currentTornadoPower;
    }

    protected override void LateUpdate()
    {
        if (ability is null) return;
        // Read in LateUpdate so the slider shows the timer after this frame's Update calls.
        currentTornadoPower = ability.tornadoLocalTimer;
        if (slider is not null) slider.Value = currentTornadoPower;
    }
}
