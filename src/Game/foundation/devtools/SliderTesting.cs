using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Shows a slider's value in a text every physics step.</summary>
public sealed class SliderTesting : Component
{
    public Slider? slider;
    public Text? text;

    protected override void FixedUpdate()
    {
        if (slider && text) text!.Value = slider!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
