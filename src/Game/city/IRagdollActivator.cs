using System.Numerics;

namespace YVK;

/// <summary>A body that a hit can turn into a ragdoll, thrown along a direction with a strength.</summary>
public interface IRagdollActivator
{
    void EnableRagdoll(bool enable, Vector3 direction, float strength);
}
