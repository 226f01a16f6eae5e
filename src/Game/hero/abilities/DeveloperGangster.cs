using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// A developer call for scripted roads: stands one gangster a few metres in front of the hero, facing him, so an
/// attack can be tried on a real enemy anywhere in the city. The last one placed is kept for the probes.
/// </summary>
public static class DeveloperGangster
{
    [field: RunState]
    public static HumanoidAi? Last { get; private set; }

    public static HumanoidAi? PlaceAhead(float metres)
    {
        if (PlayerManager.instance?.currentPlayer is not { } hero) return null;
        var forward = hero.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var root = GameObject.Find("Developer Enemies") ?? new GameObject("Developer Enemies");
        var ai = EnemyBuilder.Gangster(root.Transform, "Developer Gangster", hero.Position + forward * metres, null);
        ai.Transform.Rotation = Rotations.LookRotation(-forward);
        Last = ai;
        return ai;
    }
}
