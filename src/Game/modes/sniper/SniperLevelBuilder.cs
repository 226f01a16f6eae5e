using System.Globalization;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Builds the level content of every sub-mode into the scene, each level under its own root (switched off until the
/// level manager picks it), and hands the level manager its records: the player's start pose facing the level's
/// figures, the kill target, the look limits and the level scripts.
/// </summary>
public static class SniperLevelBuilder
{
    public const float EyeHeight = 1.7f;
    public const float ChestHeight = 1.2f;

    public static readonly string[] ModeNames = ["Downtown", "Airport", "Zombie", "Special"];

    /// <summary>Where the airport levels' roots stand: the middle of the airfield.</summary>
    public static Vector3 AirfieldCentre(SniperMapRecord map) => new(map.airfield.center[0], 0f, map.airfield.center[1]);

    public static void Build(GameManager manager, SniperContent content)
    {
        var records = new GamePlayLevelsData[4][];
        var roots = new GameObject?[4][];
        for (var m = 0; m < 4; m++)
        {
            var levels = content.modes[m];
            records[m] = new GamePlayLevelsData[levels.Length];
            roots[m] = new GameObject?[levels.Length];
            for (var l = 0; l < levels.Length; l++)
            {
                var name = $"{ModeNames[m]} Level {l.ToString(CultureInfo.InvariantCulture)}";
                var root = new GameObject(name);
                root.SetActive(false);
                if (m == 1) root.Transform.Position = AirfieldCentre(content.map);
                roots[m][l] = root;
                records[m][l] = Level(levels[l], root, name, manager.Player ? manager.Player!.Transform : null);
            }
        }
        manager.gamePlayLevelData = records[0];
        manager.gamePlayLevelDataAirport = records[1];
        manager.gamePlayLevelDataZombie = records[2];
        manager.gamePlayLevelDataSpecialMode = records[3];
        manager.allLevelsData = roots[0];
        manager.allLevelsDataAirport = roots[1];
        manager.allLevelDataZombie = roots[2];
        manager.allLevelDataSpecialMode = roots[3];
        (manager.projectileForEnemy, manager.secondProjectileHelicopter) = SniperEnemyBuilder.TracerTemplates();
        // The pose downtown level 5 ends on.
        if (content.modes[0].Length > 5 && content.modes[0][5].playerPositionOnLevel2 is { } pose)
        {
            var second = new GameObject("Level 5 Second Pose");
            second.Transform.Position = SniperFigureBuilder.V(pose.position);
            second.Transform.Rotation = SniperFigureBuilder.Yaw(pose.yaw);
            manager.playerPositionOnLevel2 = second.Transform;
        }
    }

    /// <summary>The level texts the menus and panels read, by sub-mode: each level's name.</summary>
    public static GameStaticDataContainer StaticData(SniperContent content)
    {
        LevelsData[] Texts(int m) => content.modes[m].Select(l => new LevelsData
        {
            levelName = l.name,
            missionHeading = l.missionHeading,
            missionDescription = l.missionDescription,
            targetDescription = l.targetDescription,
            gameplayHeading = l.gameplayHeading,
            gamePlatTargetDetail = l.gamePlatTargetDetail,
        }).ToArray();
        return new GameStaticDataContainer { levelData = Texts(0), airportLevelData = Texts(1), zombieModeData = Texts(2), specialModeData = Texts(3) };
    }

    /// <summary>The record of one level with its content built under <paramref name="root"/>; figure positions are world points.</summary>
    public static GamePlayLevelsData Level(SniperLevelRecord r, GameObject root, string name, Transform? player = null)
    {
        var figures = new GameObject[r.figures.Length];
        for (var i = 0; i < r.figures.Length; i++)
        {
            var f = r.figures[i];
            figures[i] = SniperFigureBuilder.Figure(f, root.Transform, $"{name} {Title(f.kind)} {(i + 1).ToString(CultureInfo.InvariantCulture)}");
        }
        SniperEnemyBuilder.Arm(figures, r.figures, root.Transform, player);
        // A walk that waits for the level to start (after its cutscene, say) begins when play does.
        for (var i = 0; i < figures.Length; i++)
        {
            if (figures[i].GetComponent<SplineFollower>() is not { Path: { } path } follower) continue;
            if (r.figures[i].stepped)
            {
                follower.PlayOnStart = false;
                var steps = figures[i].AddComponent<SniperController.StateController>();
                steps.action = [new MoveSplineAction { canCallInUpdate = true }];
                steps.wayPointsReference = [path];
                steps.follower = follower;
                continue;
            }
            if (r.figures[i].playOnStart) continue;
            var starter = figures[i].AddComponent<Level3CutScene>();
            starter.spline = follower;
            starter.pathManger = path;
        }
        foreach (var p in r.props) SniperFigureBuilder.Prop(p, root.Transform);
        foreach (var h in r.handlers)
        {
            var handler = new GameObject(name + " Script", root.Transform).AddComponent<LevelHandlerGamePlay>();
            handler.enemies = h.enemies.Select(i => (GameObject?)figures[i]).ToArray();
            handler.useEvent = h.useEvent;
            handler.addLevelFailEventOnPathComplet = h.failOnPathEnd;
            handler.enableOneAfterOther = h.oneAfterOther;
            handler.delay = h.delay;
            handler.totalEnemies = h.enemies.Length;
        }

        var (yaw, pitch) = Facing(r.player, r.figures);
        var start = new GameObject("Player Start", root.Transform);
        start.Transform.Position = SniperFigureBuilder.V(r.player.position);
        start.Transform.Rotation = SniperFigureBuilder.Yaw(yaw);
        var view = new GameObject("Camera Start", start.Transform);
        view.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        view.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        if (r.waves is { } waves) ZombieLevelBuilder.Build(waves, root, name, start.Transform);
        var record = new GamePlayLevelsData
        {
            playerStartPostion = start.Transform,
            cameraSpawnPostion = view.Transform,
            totalEnemiesToDestroy = r.totalEnemiesToDestroy,
            takeAllHeadShots = r.takeAllHeadShots,
            minX = r.look.minX,
            maxX = r.look.maxX,
            minY = r.look.minY,
            maxY = r.look.maxY,
            hasCutSceneOnStart = r.hasCutSceneOnStart,
            canShowObjective = r.canShowObjective,
            leftSidePanel = r.leftSidePanel,
            canHaveSecondaryCamera = r.canHaveSecondaryCamera,
            waitBeforeCompletingLevel = r.waitBeforeCompletingLevel,
            objectiveHeading = r.objectiveHeading,
        };
        return record;
    }

    /// <summary>The start heading and pitch: at the middle of the aimed figures' chests when the pose names them, else
    /// the pose's own angles. Pitch is positive looking down.</summary>
    public static (float Yaw, float Pitch) Facing(SniperPoseRecord pose, SniperFigureRecord[] figures)
    {
        if (pose.aimAt is not { Length: > 0 } aim) return (pose.yaw, pose.pitch);
        var target = Vector3.Zero;
        foreach (var i in aim) target += SniperFigureBuilder.V(figures[i].position) + new Vector3(0f, figures[i].kind == "helicopter" ? 0f : ChestHeight, 0f);
        target /= aim.Length;
        var eye = SniperFigureBuilder.V(pose.position) + new Vector3(0f, EyeHeight, 0f);
        var d = target - eye;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return (MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg, MathF.Atan2(-d.Y, flat) * Mathf.Rad2Deg);
    }

    private static string Title(string kind) => kind.Length == 0 ? kind : char.ToUpperInvariant(kind[0]) + kind[1..];
}
