/*
 * Picks the living boss closest to the hero in the current level. Target is meant to be asked
 * repeatedly: it keeps the list of bosses until the level's root object changes, and checks death
 * and visibility afresh on each call.
 */
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Which boss the hero camera keeps in frame: the nearest one still standing in the level that is on.
/// </summary>
public sealed class BossCameraFraming
{
    private readonly LevelManagerScript levels;
    private readonly Transform hero;
    private GameObject? level;
    private BossEnemyHealth[] bosses = [];

    public BossCameraFraming(LevelManagerScript levels, Transform hero)
    {
        this.levels = levels;
        this.hero = hero;
    }

    public Transform? Target()
    {
        var i = levels.currentLevelNumber;
        // An index out of range, an empty slot, a destroyed root or an inactive level all give
        // null, meaning there is no boss to frame.
        if (i < 0 || i >= levels.levels.Length || levels.levels[i] is not { } root || !root || !root.ActiveInHierarchy) return null;
        if (!ReferenceEquals(root, level))
        {
            level = root;
            // Searched once per level root, so a boss added under the same root later is not in
            // this list.
            bosses = root.GetComponentsInChildren<BossEnemyHealth>();
        }
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var b in bosses)
        {
            if (!b || b.isDead || !b.GameObject.ActiveInHierarchy) continue;
            // Squared distances order the same way as real ones, so no square root is needed.
            var d = System.Numerics.Vector3.DistanceSquared(b.Transform.Position, hero.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b.Transform;
            }
        }
        return best;
    }
}
