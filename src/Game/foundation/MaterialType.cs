using Zarnik.Engine;

/// <summary>Tags a surface with what it is made of.</summary>
public sealed class MaterialType : Component
{
    public MaterialTypeEnum TypeOfMaterial;
}
