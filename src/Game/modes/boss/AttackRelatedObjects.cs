using System.Numerics;
using Zarnik.Engine;

/// <summary>The effect objects and sounds of one boss: its beam, stun stars, charge marker, hand spells and hit sounds.</summary>
public sealed class AttackRelatedObjects : Component
{
    public BossAIAudioClips audioClips = new();
    public GameObject? lazer;
    public GameObject? stunEnemy;
    public GameObject? targetHighlightedDistance;
    public GameObject? leftHandSpell;
    public GameObject? rightHandSpell;
    public MonsterHitAudio? hitEffects;

    public void PlayRandomHitSound() => hitEffects?.PlayRandom();

    /// <summary>Leaves the boss and stands on the ground at <paramref name="position"/>.</summary>
    public void EnableTargetHighlighterAtPos(Vector3 position)
    {
        if (targetHighlightedDistance is not { } marker) return;
        if (marker.Transform.Parent is not null) marker.Transform.SetParent(null, true);
        marker.Transform.Position = position;
        marker.SetActive(true);
    }

    public void DisableTargetHighlighter()
    {
        if (targetHighlightedDistance is not { } marker) return;
        if (marker.Transform.Parent != Transform) marker.Transform.SetParent(Transform, false);
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.SetActive(false);
    }

    public void ResetHandParticlesLocalPosition()
    {
        foreach (var spell in new[] { leftHandSpell, rightHandSpell })
        {
            if (spell is null) continue;
            spell.Transform.LocalPosition = Vector3.Zero;
            spell.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
