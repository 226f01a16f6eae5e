/// <summary>One link of a linked text: the name in its markup and the web address it opens.</summary>
public sealed class HyperLinkDetails
{
    public string hyperlinkName = string.Empty;
    public string hyperlinkURL = string.Empty;
}
