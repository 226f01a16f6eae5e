using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Gives its text the chosen style every time the object is enabled, so a text other code changed gets its look back
/// when shown again. A shadow or outline the style asks for is added once and then only recoloured.
/// </summary>
public sealed class StyleApplier : Component
{
    public TextStyles myStyle;
    public Text? myText;

    protected override void Awake() => myText ??= GetComponent<Text>();

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (myText is null || GameUIStyleManager.Instance?.GetStyle(myStyle) is not { } style) return;
        myText.Font = style.font;
        myText.Color = style.fontColor;
        myText.FontSize = style.fontSize;
        if (style.ifShadow) Effect<TextShadow>().EffectColor = style.shadowColor;
        if (style.ifOutline) Effect<TextOutline>().EffectColor = style.outlineColor;
    }

    /// <summary>Adds this text's styles to a text, applying at once when it is already enabled.</summary>
    public static StyleApplier Add(Text text, TextStyles style)
    {
        var applier = text.GameObject.AddComponent<StyleApplier>();
        applier.myText = text;
        applier.myStyle = style;
        if (applier.IsActiveAndEnabled) applier.Apply();
        return applier;
    }

    // An outline is a kind of shadow, so the shadow is looked up by its exact type.
    private T Effect<T>() where T : TextShadow, new() =>
        myText!.GameObject.GetComponents<T>().FirstOrDefault(e => e.GetType() == typeof(T)) ?? myText.GameObject.AddComponent<T>();
}
