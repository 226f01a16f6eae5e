using Zarnik.Engine;

/// <summary>A world arrow that points at the first live enemy (of the first four) of the running level mission.</summary>
public sealed class ArrowScript : Component
{
    /// <summary>The enemy it points at now; null while the mission has none in view of the rule.</summary>
    public Transform? Target { get; private set; }

    protected override void Update()
    {
        Target = null;
        if (MegaMissionManager.megaMission?.currentMission?.currentMission is not { } semi || semi.temp.Count == 0) return;
        for (var i = 0; i < 4 && i < semi.temp.Count; i++)
        {
            var enemy = semi.temp[i];
            if (enemy is null || !enemy || !enemy.ActiveInHierarchy) continue;
            Target = enemy.Transform;
            Transform.LookAt(enemy.Transform);
            return;
        }
    }
}
