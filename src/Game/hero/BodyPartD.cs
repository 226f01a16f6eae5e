using Zarnik.Engine;

namespace YVK;

/// <summary>On each body part of a pedestrian: hands every hit, unchanged, to the pedestrian it belongs to.</summary>
// Waits for the body-part colliders of the pedestrians and enemies that pass hits on to their owner.
public sealed class BodyPartD : Component, IHitable
{
    /// <summary>The pedestrian's state controller.</summary>
    public IHitable? npc;

    public void ApplyDamage(HitableData hitableData) => npc?.ApplyDamage(hitableData);

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;
}
