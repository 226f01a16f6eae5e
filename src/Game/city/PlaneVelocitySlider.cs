using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The on-screen throttle: every change of its slider goes out as <see cref="sliderValueChangedEvent"/>. On the desktop
/// the flight keys (the "UpDown" axis, R and Q) slide it up and down.
/// </summary>
public sealed class PlaneVelocitySlider : Component
{
    public delegate void PlaneSliderValueChanged(float sliderValue);

    [field: RunState]
    public static event PlaneSliderValueChanged? sliderValueChangedEvent;

    public Slider? m_Slider;

    /// <summary>Share of the slider's range the keys move it per second.</summary>
    public float keyRate = 1.5f;

    public string keyAxis = "UpDown";

    protected override void Start()
    {
        m_Slider ??= GetComponent<Slider>();
        m_Slider?.OnValueChanged.AddListener(v => sliderValueChangedEvent?.Invoke(v));
    }

    protected override void Update()
    {
        if (m_Slider is not { } slider) return;
        var push = InputHandler.GetAxis(keyAxis);
        if (push != 0f) slider.Value += push * keyRate * (slider.MaxValue - slider.MinValue) * Time.UnscaledDeltaTime;
    }
}
