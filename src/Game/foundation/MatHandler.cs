using Zarnik.Engine;

/// <summary>Holds a material for scene data.</summary>
public sealed class MatHandler : Component
{
    public Material? MyMaterials;
}
