using Zarnik.Engine;

/// <summary>Holds the parts of a model for scene data.</summary>
public sealed class MeshModelBehaviour : Component
{
    public GameObject[] obj = [];
}
