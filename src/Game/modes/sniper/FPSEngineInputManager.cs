using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Marvost.Hero;

public delegate void ZoomSliderSlider(float value);

public delegate void FireInput(bool fire);

public delegate void MouseInputDelegate(Vector2 input);

/// <summary>
/// The self-contained rifle rig's input: reads the look axes, "Fire1" and an aim slider, and raises its own events for
/// whatever rig listens. Nothing happens while game time stands still.
/// </summary>
public sealed class FPSEngineInputManager : Component
{
    public bool useInput;
    public Slider? aimSlider;
    public Vector2 mouseInputs;
    public bool fireInput;
    public float x, y;
    public event ZoomSliderSlider? zoomSliderEvent;
    public event FireInput? fireInputEvent;
    public event MouseInputDelegate? mouseInputEvent;

    protected override void Awake() => aimSlider?.OnValueChanged.AddListener(OnValueChange);

    protected override void Start() => Initialize();

    public void Initialize()
    {
        mouseInputs = Vector2.Zero;
        fireInput = false;
        aimSlider?.SetValueWithoutNotify(0f);
    }

    public void OnValueChange(float v) => zoomSliderEvent?.Invoke(v);

    protected override void Update()
    {
        useInput = Time.TimeScale > 0f;
        if (!useInput) return;
        x = Input.GetAxis("Mouse X");
        y = Input.GetAxis("Mouse Y");
        mouseInputs = new Vector2(x, y);
        mouseInputEvent?.Invoke(mouseInputs);
        fireInput = Input.GetButton("Fire1");
    }

    /// <summary>Declared for listeners; the rig never raises it (the fire button is read as held instead).</summary>
    public bool HasFireListeners => fireInputEvent is not null;
}
