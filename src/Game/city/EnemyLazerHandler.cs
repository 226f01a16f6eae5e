/*
 * Runs one timed beam attack per activation. OnEnable sets startLazer and schedules endLazer,
 * while FixedUpdate redraws both beams so that they follow the hero. endLazer stops the drawing,
 * shows the hit and deactivates the object.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>A monster's eye lasers: two beams from its eyes to the hero for 0.7 s, then a hit flash. The damage is the
/// monster's own.</summary>
public sealed class EnemyLazerHandler : Component
{
    public const float BeamSeconds = 0.7f;

    public Transform? startingPosEye1;
    public Transform? startingPosEye2;
    public LineRenderer? line;
    public LineRenderer? line1;
    public float offset = 2.5f;
    public bool startLazer;

    private Transform? player;
    private Health? playerHealth;

    protected override void OnEnable()
    {
        player ??= PlayerManager.instance?.GetActivePlayerTransform();
        playerHealth ??= player?.GameObject.GetComponent<Health>();
        startLazer = true;
        Invoke(nameof(endLazer), BeamSeconds);
    }

    /// <summary>
    /// Drops the pending call when the object goes off early, so that no hit is shown then and a
    /// leftover timer cannot cut the next activation's beams short.
    /// </summary>
    protected override void OnDisable() => CancelInvoke(nameof(endLazer));

    protected override void FixedUpdate()
    {
        if (!startLazer || player is null) return;
        var goal = player.Position + new Vector3(0f, offset, 0f);
        Beam(line, startingPosEye1, goal);
        Beam(line1, startingPosEye2, goal);
    }

    private static void Beam(LineRenderer? beam, Transform? from, Vector3 to)
    {
        if (beam is null || from is null) return;
        beam.PositionCount = 2;
        beam.SetPosition(0, from.Position);
        beam.SetPosition(1, to);
    }

    public void endLazer()
    {
        startLazer = false;
        playerHealth?.ShowHitImpect(0f);
        GameObject.SetActive(false);
    }
}
