/// <summary>A titled line above a setting in the scene editor; it changes nothing in play.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SeparatorAttribute : Attribute
{
    public SeparatorAttribute(string title = "") => this.title = title;

    public readonly string title;
}
