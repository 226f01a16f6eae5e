using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Opens the web page of a clicked link in its text. Only the addresses of its own table open, and only safe http(s)
/// ones, through the menu's link opener; the text's markup never supplies an address.
/// </summary>
public sealed class HrefManager : Component
{
    public List<HyperLinkDetails> hyperLinkDetails = new();
    private LinkedText? links;

    protected override void OnEnable()
    {
        links ??= GetComponent<LinkedText>();
        links?.OnLinkClicked.AddListener(Clicked);
    }

    protected override void OnDisable() => links?.OnLinkClicked.RemoveListener(Clicked);

    private void Clicked(string linkName)
    {
        Debug.Log("Click on the " + linkName);
        if (hyperLinkDetails.FirstOrDefault(d => d.hyperlinkName == linkName) is { } entry) MenuLinks.Open(entry.hyperlinkURL);
    }
}
