using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// A named on-screen button. A left press on it holds its virtual button until the press ends; code can press it for
/// one frame (<see cref="PressManually"/>), or hold and release it (<see cref="PressByCode"/>, <see cref="ReleaseByCode"/>);
/// a script click is a press and release in one go. Every press raises <see cref="OnPressed"/>. The button reads
/// through <see cref="Input"/> and <see cref="InputHandler"/> under <see cref="ButtonName"/>, like the key bound to it.
/// </summary>
public sealed class ControlButton : Selectable
{
    private const float PressedScale = 0.9f;

    private Token pointerToken = new();
    private Token codeToken = new();
    private bool pointerHeld;
    private bool codeHeld;
    private ControlKit? kit;

    /// <summary>The virtual button it drives, e.g. "Jump".</summary>
    public string ButtonName { get; set; } = "Jump";

    /// <summary>The pressed-event list: listeners run on every press, by the pointer or by code.</summary>
    public UIEvent OnPressed { get; } = new();

    /// <summary>The ring drawn brighter while held (optional): its outline when it has one, else its fill.</summary>
    public Image? Ring { get; set; }

    public Color RingColor { get; set; } = Color.White;

    public Color RingHeldColor { get; set; } = Color.White;

    /// <summary>Held by the pointer or by code.</summary>
    public bool IsHeld => pointerHeld || codeHeld;

    /// <summary>Held by code (<see cref="PressByCode"/>) until <see cref="ReleaseByCode"/>.</summary>
    public bool IsHeldByCode => codeHeld;

    private ControlKit Kit => kit ??= ControlKit.For(World.Require());

    /// <summary>
    /// Presses the button for one frame, as a quick tap would: it reads as gone down in the next frame whose input
    /// edges see it and up in the frame after. Does nothing while the button is not interactable.
    /// </summary>
    public void PressManually()
    {
        if (!CanPress()) return;
        Kit.Tap(ButtonName);
        OnPressed.Invoke();
    }

    /// <summary>Holds the button from code until <see cref="ReleaseByCode"/>; false (and nothing held) while not interactable.</summary>
    public bool PressByCode()
    {
        if (!CanPress()) return false;
        if (codeHeld) return true;
        codeHeld = true;
        Kit.Hold(ButtonName, codeToken);
        OnPressed.Invoke();
        return true;
    }

    /// <summary>Ends a hold made by <see cref="PressByCode"/>; a pointer still on the button keeps it held.</summary>
    public void ReleaseByCode()
    {
        if (!codeHeld) return;
        codeHeld = false;
        Kit.Release(ButtonName, codeToken);
    }

    /// <summary>Ends every hold, the pointer's too (the player manager lets go of sprint this way).</summary>
    public void ReleaseAll()
    {
        ReleaseByCode();
        if (!pointerHeld) return;
        pointerHeld = false;
        Kit.Release(ButtonName, pointerToken);
    }

    private bool CanPress() => IsActiveAndEnabled && IsInteractable();

    /// <summary>A script click: down and up at once, still seen as one frame held.</summary>
    protected override void Activate() => PressManually();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != MouseButton.Left || !CanPress() || pointerHeld) return;
        pointerHeld = true;
        Kit.Hold(ButtonName, pointerToken);
        OnPressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.Button != MouseButton.Left || !pointerHeld) return;
        pointerHeld = false;
        Kit.Release(ButtonName, pointerToken);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A copy of a held button starts released, with holder tokens of its own.
        pointerHeld = codeHeld = false;
        pointerToken = new Token();
        codeToken = new Token();
        kit = ControlKit.For(World.Require());
        kit.Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseAll();
        kit?.Unregister(this);
    }

    protected override void LateUpdate()
    {
        // Shown pressed whoever holds the name (its key, the pad, a script), so the HUD teaches the keys.
        var shown = IsHeld || Input.GetButton(ButtonName);
        var s = shown ? PressedScale : 1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (Ring is not { } ring) return;
        var c = shown ? RingHeldColor : RingColor;
        // An outlined ring changes its outline; a plain one its fill.
        if (ring.Sprite is { HasOutline: true } sprite)
        {
            if (sprite.OutlineColor != c) ring.Sprite = sprite with { OutlineColor = c };
        }
        else ring.Color = c;
    }

    private sealed class Token
    {
    }
}
