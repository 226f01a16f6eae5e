using System.Text.RegularExpressions;

namespace Zarnik.Engine.UI;

/// <summary>
/// Makes the <c>&lt;link="name"&gt;</c> stretches of its object's <see cref="Text"/> clickable: a click on the text
/// raises <see cref="OnLinkClicked"/> with the name of its first link (the whole text is the click area; a text carries
/// one link in practice). A text without links raises nothing.
/// </summary>
public sealed partial class LinkedText : Component, IPointerClickHandler, IScriptClickable
{
    public UIEvent<string> OnLinkClicked { get; } = new();

    /// <summary>The link names of the text, in order.</summary>
    public IReadOnlyList<string> Links => GetComponent<Text>() is { } text
        ? LinkTag().Matches(text.Value).Select(m => m.Groups[1].Value).Where(n => n.Length > 0).ToList()
        : [];

    public void OnPointerClick(PointerEventData eventData) => ScriptClick();

    public bool ScriptClick()
    {
        if (!IsActiveAndEnabled || Links is not { Count: > 0 } links) return false;
        OnLinkClicked.Invoke(links[0]);
        return true;
    }

    [GeneratedRegex("<link=[\"']?([^\"'>]*)[\"']?>", RegexOptions.IgnoreCase)]
    private static partial Regex LinkTag();
}
