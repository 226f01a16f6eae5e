/*
 * Assembles a boss as one game object with child objects for its hands, eyes and effects. Boss
 * adds the shared components, calls Effects for the sounds and the hidden effect objects, and then
 * attaches one of two controllers: BossEnemyAI when simpleAI is set, otherwise BossModeEnemy with
 * the moves from Skills. Both controllers are handed references to parts made earlier, so each
 * part must exist before the line that passes it on.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Builds one boss: the giant's drawing and body, its health with the named bar, its animator, agent and sounds, the
/// effect objects (beam, stun stars, charge marker, hand spells) and its fighting logic, either the full one with its
/// skill set or the simple state machine.
/// </summary>
public static class BossBuilder
{
    public const string EnemyTag = "Enemy";
    /// <summary>
    /// Derived from the hero's capsule and the rig's scale, so the collider, agent, lock point and
    /// stun stars all follow when either changes.
    /// </summary>
    public const float Height = HeroBuilder.CapsuleHeight * BossRig.Scale;

    /// <summary>Skill sets per boss: the first is always the opening move.</summary>
    public static EnemySkillAttack[] Skills(string name) => name switch
    {
        "Brute" => [Skill("RunAttack", 5f, 130f), Skill("JumpAttack", 6f, 150f)],
        "Magma" => [Skill("FireAttack", 5f, 0f), Skill("JumpAttack", 7f, 160f), Skill("LaserAttack", 8f, 0f)],
        "Golem" => [Skill("JumpAttack", 6f, 180f), Skill("RunAttack", 6f, 140f)],
        "Reaper" => [Skill("LaserAttack", 6f, 0f), Skill("FireAttack", 6f, 0f), Skill("RunAttack", 6f, 120f)],
        "Titan" => [Skill("JumpAttack", 5f, 170f), Skill("FireAttack", 5f, 0f), Skill("LaserAttack", 6f, 0f), Skill("RunAttack", 5f, 140f)],
        _ => [Skill("JumpAttack", 6f, 150f), Skill("FireAttack", 6f, 0f), Skill("LaserAttack", 7f, 0f), Skill("RunAttack", 6f, 120f)],
    };

    /// <summary>
    /// The state string goes into animName, so it has to match the animation state's name exactly;
    /// a typing error still compiles.
    /// </summary>
    private static EnemySkillAttack Skill(string state, float reset, float damage) => new() { animName = state, skillResetTime = reset, damage = damage };

    /// <summary>
    /// The hero is used only by the full controller. The simple one looks its player up through
    /// PlayerManager, so passing null does not affect it.
    /// </summary>
    public static GameObject Boss(Transform parent, string name, Vector3 at, float yaw, Transform? hero, bool simpleAI = false)
    {
        var look = BossLook.Of(name);
        var go = new GameObject("Boss " + name, parent) { Tag = EnemyTag };
        go.Transform.Position = at;
        go.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = 1.1f * look.Bulk;
        // Raised by half the height so the capsule's bottom sits at the object's origin, which is
        // the point placed at the given position.
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        ContactShadow.Add(go, 1.8f * look.Bulk, 1.5f * look.Bulk, 0.5f).MaxHeight = 40f;
        // Health goes on before BossEnemyHealth and BossEnemyAI because both look it up on this
        // object when they are enabled.
        var health = go.AddComponent<Health>();
        // Only a first value: BossEnemyHealth.Start replaces it with the remote setting, or with
        // 1000 when there is no game manager, and fills the current health to match.
        health.maxHealth = 1000f;
        var bar = go.AddComponent<BossEnemyHealth>();
        // Must be set before Start runs, because Start copies the name onto the HUD bar.
        bar.bossName = name;
        go.AddComponent<HandlePlayerAttacksImpactOnBossEnemies>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = simpleAI ? BossAnimators.Simple : BossAnimators.Controller;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 3.6f;
        agent.acceleration = 12f;
        // Takes the collider's radius, already widened by the look's bulk, so that path finding
        // and collisions agree on the boss's width. A bulk of 1.2 gives 1.32 for both.
        agent.radius = capsule.Radius;
        agent.height = Height;
        var audio = go.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;

        var rig = go.AddComponent<BossRig>();
        rig.look = look;
        rig.animator = animator;
        // The hands are empty child transforms given to the rig. The full controller later
        // receives the same two as its fireball positions.
        rig.leftHand = new GameObject(nameof(HumanBodyBones.LeftHand), go.Transform).Transform;
        rig.rightHand = new GameObject(nameof(HumanBodyBones.RightHand), go.Transform).Transform;

        var fx = Effects(go, look);
        // The simple boss is finished here and gets no skills, eyes or fireball points. Its agent
        // and animator are not assigned because BossEnemyAI.Awake finds them on the object.
        if (simpleAI)
        {
            var ai = go.AddComponent<BossEnemyAI>();
            ai.attackObjects = fx;
            ai.m_AudioSource = audio;
            ai.meleeAttackDistance = 3.2f;
            return go;
        }
        var boss = go.AddComponent<BossModeEnemy>();
        boss.player = hero;
        boss.attackObjects = fx;
        boss.m_AudioSource = audio;
        boss.agent = agent;
        boss.anim = animator;
        boss.enemySkillAttacks = Skills(name);
        boss.normalAttackAnimationsName = ["Punch1", "Punch2", "Punch3"];
        boss.normalAttackRestTime = 1.8f;
        // Sized for a giant: it reaches the hero from 3 units and picks skills between 8 and 14.
        boss.nearRangeAttackDisatance = 3f;
        boss.farRangeMinDistance = 8f;
        boss.farRangeAttackDistance = 14f;
        boss.fireballForceMultiplier = 24f;
        // The mask is a bit field, so the layer number is shifted into its bit: layer 3, for
        // example, would give 8.
        boss.mask = 1 << HeroBuilder.PlayerLayer;
        boss.lockOffset = Height * 0.6f;
        var eyes = new GameObject("Laser Start", go.Transform);
        eyes.Transform.LocalPosition = new Vector3(0f, 5.2f, 0.6f);
        boss.lazerStart = eyes.Transform;
        // The beam object is inactive by now, but its component can still be fetched from it
        // directly.
        boss.lazer = fx.lazer?.GetComponent<BossBeam>();
        boss.fireBallPosition = [rig.leftHand, rig.rightHand];
        return go;
    }

    /// <summary>
    /// Creates each effect object as a child of the boss, so it moves along with it, and switches
    /// it off until it is needed.
    /// </summary>
    private static AttackRelatedObjects Effects(GameObject boss, BossLook look)
    {
        var fx = boss.AddComponent<AttackRelatedObjects>();
        var sounds = GameSounds.Shared;
        fx.audioClips = new BossAIAudioClips
        {
            footstepClip = sounds.Get(GameSounds.Hit),
            meleeAttackClip = sounds.Get(GameSounds.Swish),
            jumpStartClip = sounds.Get(GameSounds.Swish),
            landingClip = sounds.Get(GameSounds.Blast),
            fireballClip = sounds.Get(GameSounds.Blast),
            deathClip = sounds.Get(GameSounds.VehicleDestruction),
            hurtClip = sounds.Get(GameSounds.Punch),
        };
        var hits = boss.AddComponent<MonsterHitAudio>();
        hits.totalHitClips = [sounds.Get(GameSounds.Punch), sounds.Get(GameSounds.Hit)];
        fx.hitEffects = hits;

        var beam = new GameObject("Boss Beam", boss.Transform);
        var line = beam.AddComponent<BossBeam>();
        // The owner lets the beam skip the boss's own colliders, which its ray could otherwise
        // meet first.
        line.owner = boss.Transform;
        line.color = look.Glow;
        // Has to start switched off: the beam burns as long as it is enabled, and each activation
        // refills its damage timer.
        beam.SetActive(false);
        fx.lazer = beam;

        var stun = new GameObject("Stun Stars", boss.Transform);
        stun.Transform.LocalPosition = new Vector3(0f, Height + 0.6f, 0f);
        for (var i = 0; i < 5; i++)
        {
            // Spreads five stars evenly, 72 degrees apart, on a circle of radius 1.1. Star 1 lands
            // at about x 0.34, z 1.05.
            var a = i * MathF.PI * 2f / 5f;
            ShapeRenderer.Add(stun, PrimitiveShape.Sphere, new Color(1f, 0.92f, 0.2f), new Vector3(0.35f), new Vector3(MathF.Cos(a) * 1.1f, 0f, MathF.Sin(a) * 1.1f));
        }
        stun.AddComponent<Rotate>();
        stun.SetActive(false);
        fx.stunEnemy = stun;

        var marker = new GameObject("Charge Marker", boss.Transform);
        ShapeRenderer.Add(marker, PrimitiveShape.Cylinder, new Color(0.95f, 0.15f, 0.1f, 0.7f), new Vector3(3f, 0.03f, 3f), new Vector3(0f, 0.03f, 0f));
        // The inner disc is slightly thicker and higher than the outer one, so its top shows
        // instead of being buried in it.
        ShapeRenderer.Add(marker, PrimitiveShape.Cylinder, new Color(1f, 0.85f, 0.8f, 0.8f), new Vector3(1f, 0.035f, 1f), new Vector3(0f, 0.035f, 0f));
        marker.SetActive(false);
        fx.targetHighlightedDistance = marker;

        fx.leftHandSpell = Spell(boss, "Left Hand Spell", look.Glow);
        fx.rightHandSpell = Spell(boss, "Right Hand Spell", look.Glow);
        return fx;
    }

    /// <summary>
    /// The trail fades from the boss's glow colour to the same colour at zero alpha, so it dies out
    /// without changing hue.
    /// </summary>
    private static GameObject Spell(GameObject boss, string name, Color glow)
    {
        var spell = new GameObject(name, boss.Transform);
        ShapeRenderer.Add(spell, PrimitiveShape.Sphere, glow.WithAlpha(0.75f), new Vector3(1.1f));
        EffectLibrary.Trail(spell, 30f, 1.5f, 0.5f, 0.35f, glow, glow.WithAlpha(0f));
        spell.SetActive(false);
        return spell;
    }
}
