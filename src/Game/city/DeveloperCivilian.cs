using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Developer call for scripted roads in the arena: stands the older crowd's next idle civilian a few metres before
/// the hero, facing him, counted like one the spawner placed.
/// </summary>
public static class DeveloperCivilian
{
    public static DestroyableCivilian? PlaceAhead(float metres)
    {
        if (PlayerManager.instance?.currentPlayer is not { } hero || AIContoller.manager is not { } manager || !manager) return null;
        var idle = manager.humansPrefabs.LastOrDefault(o => o is not null && o && !o.ActiveSelf);
        if (idle is null) return null;
        var forward = hero.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        idle.Transform.Position = hero.Position + forward * metres;
        idle.Transform.Rotation = Rotations.LookRotation(-forward);
        manager.currentHumans++;
        idle.SetActive(true);
        return idle.GetComponent<DestroyableCivilian>();
    }
}
