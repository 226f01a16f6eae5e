using Zarnik.Engine;

namespace YVK.Traffic;

/// <summary>A marker in the city: the pedestrian mix of the sectors round it.</summary>
public sealed class CivilianWeightObject : Component
{
    public TemplateDistribution Distribution = new();
}
