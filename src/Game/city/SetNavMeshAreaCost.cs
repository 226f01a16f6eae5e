using Zarnik.Engine;

/// <summary>Sets the cost of one navigation area at start (the city makes roads dear so walkers keep to the sidewalks).</summary>
public sealed class SetNavMeshAreaCost : Component
{
    public int indexOfNavmeshAreaToChange;
    public float newCost = 1f;

    protected override void Start() => NavMesh.SetAreaCost(indexOfNavmeshAreaToChange, newCost);
}
