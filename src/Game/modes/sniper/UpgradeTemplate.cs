/// <summary>One level of a gun part for sale.</summary>
public sealed class UpgradeTemplate
{
    public int price;
    public int modelId;
}
