using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Gives a level's figures their answer to the player's shots: every enemy hears each shot through an alert relay;
/// soldiers and helicopters fire tracers at the player, a courier runs for it, captors run to their hostages and
/// execute them one by one. The behaviour comes from the figure's record, else from its kind.
/// </summary>
public static class SniperEnemyBuilder
{
    public const string Attack = "attack";
    public const string Flee = "flee";
    public const string Captor = "captor";

    public static string BehaviourOf(SniperFigureRecord r) => r.behaviour ?? r.kind switch
    {
        "soldier" or "helicopter" => Attack,
        "courier" => Flee,
        "captor" => Captor,
        _ => "none",
    };

    public static void Arm(GameObject[] figures, SniperFigureRecord[] records, Transform parent, Transform? player)
    {
        for (var i = 0; i < figures.Length; i++)
        {
            var r = records[i];
            var figure = figures[i];
            var behaviour = BehaviourOf(r);
            if (behaviour == "none") continue;
            figure.AddComponent<AIAlertSystem>();
            switch (behaviour)
            {
                case Attack:
                    var attack = figure.AddComponent<AttackPlayerScript>();
                    attack.shoot = true;
                    attack.target = player;
                    attack.isHelicopter = r.kind == "helicopter";
                    // The helicopter keeps circling while it fires.
                    attack.yoyo = attack.isHelicopter;
                    attack.muzzleFlash = Muzzle(figure, attack.isHelicopter);
                    break;
                case Flee:
                    var runner = figure.AddComponent<AttackPlayerScript>();
                    runner.canReactAndRun = true;
                    runner.runAfterReactionTime = r.runAfterReactionTime;
                    if (r.escape is { Length: >= 2 } escape) runner.manager = Path(parent, figure.Name + " Escape", escape);
                    if (figure.GetComponent<SplineFollower>() is null) figure.AddComponent<SplineFollower>();
                    break;
                case Captor:
                    var captor = figure.AddComponent<Mission2EnemyBehaviour>();
                    captor.canShoot = captor.canDamage = true;
                    captor.timeToKillEnemy = r.timeToKill;
                    captor.muzzleFlash = Muzzle(figure, false);
                    captor.allEnemyTarget = Hostages(figures, records, r).Select(f => (Transform?)f.Transform).ToArray();
                    var run = r.alertPath ?? Approach(r, captor.allEnemyTarget);
                    if (run is { Length: >= 2 }) captor.manger = Path(parent, figure.Name + " Alert Path", run);
                    var shot = figure.AddComponent<AudioSource>();
                    shot.PlayOnAwake = false;
                    shot.SpatialBlend = 1f;
                    shot.Clip = Zarnik.Game.GameSounds.Shared.Get(Zarnik.Game.GameSounds.Gunshot);
                    break;
            }
        }
    }

    private static IEnumerable<GameObject> Hostages(GameObject[] figures, SniperFigureRecord[] records, SniperFigureRecord captor)
    {
        if (captor.targets is { } chosen) return chosen.Where(k => k >= 0 && k < figures.Length).Select(k => figures[k]);
        return figures.Where((_, k) => records[k].kind == "hostage");
    }

    // Without an authored run the captor takes two steps toward its first hostage.
    private static float[][]? Approach(SniperFigureRecord r, Transform?[] hostages)
    {
        if (hostages.Length == 0 || hostages[0] is not { } first) return null;
        var from = SniperFigureBuilder.V(r.position);
        var d = first.Position - from;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f) return null;
        var to = from + Vector3.Normalize(d) * MathF.Min(2f, d.Length() * 0.5f);
        return [[from.X, from.Y, from.Z], [to.X, to.Y, to.Z]];
    }

    private static SplinePath Path(Transform parent, string name, float[][] points)
    {
        var go = new GameObject(name, parent);
        // Path points are world points, whatever the level root's place.
        go.Transform.Position = Vector3.Zero;
        var path = go.AddComponent<SplinePath>();
        path.SetPoints(points.Select(SniperFigureBuilder.V));
        return path;
    }

    private static GameObject Muzzle(GameObject figure, bool helicopter)
    {
        var flash = new GameObject("Muzzle Flash", figure.Transform);
        flash.Transform.LocalPosition = helicopter ? new Vector3(0f, -0.7f, 2.7f) : new Vector3(0.22f, 1.3f, 0.55f);
        ShapeRenderer.Add(flash, PrimitiveShape.Sphere, new Color(1f, 0.8f, 0.3f), new Vector3(helicopter ? 0.5f : 0.18f)).Unlit = true;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>The tracer templates the level manager hands the shooters: a thin streak, a heavier one for the helicopter.</summary>
    public static (GameObject Soldier, GameObject Helicopter) TracerTemplates()
    {
        var soldier = GameObject.CreateTemplate("Enemy Tracer");
        ShapeRenderer.Add(soldier, PrimitiveShape.Cube, new Color(1f, 0.55f, 0.2f), new Vector3(0.05f, 0.05f, 1.2f)).Unlit = true;
        var helicopter = GameObject.CreateTemplate("Helicopter Tracer");
        ShapeRenderer.Add(helicopter, PrimitiveShape.Cube, new Color(1f, 0.3f, 0.15f), new Vector3(0.12f, 0.12f, 2f)).Unlit = true;
        return (soldier, helicopter);
    }
}
