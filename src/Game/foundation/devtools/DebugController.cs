using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The developers' frame-rate readout, in a developer build only: frames over unscaled time, recounted every
/// second, drawn as one green label at the top left; the advanced form adds the move axes and the screen.
/// </summary>
public sealed class DebugController : GuiBehaviour
{
    public const float FontSize = 45f;
    public const string AdvancedFormat = "{0:0.} fps \n XInput: {1:0.00} \n YInput: {2:0.00} \nScreen: {3:0}x{4:0} DPI: {5:0}";
    private static readonly Color Green = new(0f, 1f, 0f);

    public bool DebugMode;

    /// <summary>Shows the readout outside a developer build too; only developer scenes set it.</summary>
    public bool developerSwitch;
    public bool AdvancedMode;
    public float _timeFps;
    public float _framesCount;
    public float _fps;

    protected override void Start() => DebugMode = Application.IsDebugBuild || developerSwitch;

    protected override void Update()
    {
        if (!DebugMode) return;
        _framesCount++;
        _timeFps += Time.UnscaledDeltaTime;
        if (_timeFps <= 1f) return;
        _fps = _framesCount / _timeFps;
        _framesCount = 0f;
        _timeFps = 0f;
    }

    /// <summary>The label's text: the rate to the nearest whole number (halves to even), or the advanced lines.</summary>
    public string LabelText() => AdvancedMode
        ? string.Format(CultureInfo.InvariantCulture, AdvancedFormat, _fps, Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"), Screen.Width, Screen.Height, Screen.Dpi)
        : Math.Round(_fps, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    protected override void OnGUI(ImmediateGui gui)
    {
        if (!DebugMode) return;
        gui.Label(new UIRect(0f, 0f, Screen.Width, Screen.Height / 50f), LabelText(), FontSize, Green);
    }
}
