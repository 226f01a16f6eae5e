/*
 * Turns a SniperWavesRecord into a playable wave level and wires the pieces to one
 * ZombiesModeHandler. Build makes the scenery first, then the paths, templates, sound and view
 * lock, and passes the handler to Hud, which fills in its counters, bars and timers. Nothing
 * spawns here: walkers and bosses are kept as templates that the handler copies once it starts.
 * The HUD panel and boss lamps are left switched off for the handler to turn on.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds a zombie-wave level under its root: the fenced car park, the zombie and boss paths, the boss paths' lights,
/// the walker and boss templates, the wave handler with its level and boss countdowns, the tutorial glue, the view
/// lock onto the player's pose, and the level's own HUD (wave count, fence bars, timers, the way back to the city).
/// </summary>
public static class ZombieLevelBuilder
{
    public const string HudName = "Zombie HUD";
    public const string ExitButtonName = "Zombie Exit Button";

    private static readonly Color Toxic = SecretModeBuilder.Toxic;
    private const float ZombieGlow = 5f;
    private static readonly Color Backing = SecretModeBuilder.Backing;
    private static readonly Color Red = new(0.95f, 0.3f, 0.25f);

    public static ZombiesModeHandler Build(SniperWavesRecord w, GameObject root, string name, Transform playerStart)
    {
        root.AddComponent<SetZombieModeHandlerManually>();
        CarPark(w, root.Transform);
        var go = new GameObject(name + " Waves", root.Transform);
        var handler = go.AddComponent<ZombiesModeHandler>();
        handler.totalHealth = w.fenceHealth;
        // The handler only announces a cleared wave; this listener makes it spawn the next one.
        // Without it the level would stop after the first wave.
        handler.onWaveComplete.AddListener(handler.RespawnWave);
        handler.container = w.paths.Select((p, i) => new ZombieLevelContainer { pathManger = Path(root.Transform, $"{name} Path {N(i)}", p) }).ToArray();
        // The lights are matched to boss paths by index and may be fewer. With three paths and two
        // lights the third path gets a null obj, which the handler skips when a boss takes it.
        handler.bossLevelContainer = w.bossPaths.Select((p, i) => new ZombieLevelContainer
        {
            pathManger = Path(root.Transform, $"{name} Boss Path {N(i)}", p),
            obj = i < w.bossLights.Length ? Light(root.Transform, $"{name} Boss Light {N(i)}", w.bossLights[i]) : null,
        }).ToArray();
        // A walker without an entry in walkerSpeeds keeps the speed of its own figure record,
        // while damage is shared by the whole wave.
        handler.normalZombies = w.walkers.Select((f, i) => (GameObject?)Template(f, $"Walker {N(i + 1)}", i < w.walkerSpeeds.Length ? w.walkerSpeeds[i] : f.speed, w.damage, 1f)).ToArray();
        handler.bossZombies = w.bosses.Select((f, i) => (GameObject?)Template(f, $"Brute {N(i + 1)}", w.bossSpeed, w.bossDamage, w.bossScale)).ToArray();

        var attack = go.AddComponent<AudioSource>();
        attack.Clip = GameSounds.Shared.Get(GameSounds.Hit);
        // The sound loops for as long as zombies stand at the fence, so it must stay silent on
        // load; the handler's PlayerReached starts it and PlayerDied stops it when the last
        // attacker falls.
        attack.Loop = true;
        attack.PlayOnAwake = false;
        attack.Volume = 0.7f;
        handler.audioSource = attack;

        var look = new GameObject(name + " Scope Lock", root.Transform).AddComponent<LockScopeToZombie>();
        // Only the target is known here. The handler's Start finds the FPSController and completes
        // the lock with it.
        look.targetLockTransform = playerStart;
        handler.lockScope = look;
        new GameObject(name + " Tutorial Events", root.Transform).AddComponent<TutorialStartEvents>().zombieModeHandler = handler;

        Hud(handler, root.Transform);
        return handler;
    }

    /// <summary>
    /// Invariant digits keep the generated object names the same under every system language.
    /// </summary>
    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static SplinePath Path(Transform parent, string name, float[][] points)
    {
        var go = new GameObject(name, parent);
        // Placed at the world origin even when the root stands elsewhere, so a root that is only
        // moved does not shift the record's points.
        go.Transform.Position = Vector3.Zero;
        var spline = go.AddComponent<SplinePath>();
        spline.SetPoints(points.Select(SniperFigureBuilder.V));
        return spline;
    }

    private static GameObject Template(SniperFigureRecord r, string name, float speed, int damage, float scale)
    {
        var t = GameObject.CreateTemplate(name);
        SniperFigureBuilder.Body(t, r);
        // Body has to run first, because the health component is fetched from what it built and is
        // used without a null check.
        var health = t.GetComponent<EnemyHealthManager>()!;
        // A zombie shrugs off a hit that does not kill it and keeps walking.
        health.engaged = true;
        // The handler's Prune depends on killed zombies being destroyed, since that is how it
        // drops them from its lists.
        health.destroyOnKill = true;
        t.Transform.LocalScale = new Vector3(scale, scale, scale);
        // Far down the street a zombie must not pass for a passer-by: a sickly green glow round its shape, stronger
        // under the crosshair, and a shadow at its feet.
        var glow = t.AddComponent<Outline>();
        glow.Color = Toxic;
        // Both widths get the same value so the glow starts at its normal size; under the
        // crosshair it doubles from 5 to 10.
        glow.NormalWidth = glow.Width = ZombieGlow;
        glow.HighlightedWidth = ZombieGlow * 2f;
        ContactShadow.Add(t, 0.4f, 0.35f);
        var follower = t.AddComponent<SplineFollower>();
        follower.Speed = speed;
        // A fresh copy has no path yet. The handler assigns one in SetOnPath and only then starts
        // the follower.
        follower.PlayOnStart = false;
        t.AddComponent<SplineWalkAnimator>();
        var npc = t.AddComponent<ZombieNPC>();
        // Taken off the fence at each strike, which ZombieNPC repeats once per attackInterval.
        npc.damage = damage;
        npc.dummyZombie = r.isDummyZombie;
        t.AddComponent<OffscreenIndicatorEnemies>();
        return t;
    }

    // ---------------------------------------------------------------- the car park

    private static void CarPark(SniperWavesRecord w, Transform parent)
    {
        var park = new GameObject("Car Park", parent);
        var from = SniperFigureBuilder.V(w.fenceFrom);
        var to = SniperFigureBuilder.V(w.fenceTo);
        var mid = (from + to) * 0.5f;
        var length = Vector3.Distance(from, to);
        // Everything below is offset from the middle of the fence. The park is not turned to
        // follow the two end points, so the fence runs along its x axis and meets both ends only
        // when they differ in x alone.
        park.Transform.Position = mid;
        var asphalt = new Color(0.2f, 0.21f, 0.23f);
        var paint = new Color(0.9f, 0.88f, 0.7f);
        // The car park lies on the player's side of the fence, the fence across the street the zombies come down.
        ShapeRenderer.Add(park, PrimitiveShape.Cube, asphalt, new Vector3(48f, 0.06f, 18f), new Vector3(0f, 0.03f, -9f));
        // Bay lines run from x = -22 to 20 in steps of 3, fifteen to a row. Their tops reach 0.075
        // against 0.06 for the asphalt, so the paint is not buried in it.
        foreach (var row in new[] { -5f, -14f })
            for (var x = -22f; x <= 22f; x += 3f)
                ShapeRenderer.Add(park, PrimitiveShape.Cube, paint, new Vector3(0.14f, 0.07f, 4.6f), new Vector3(x, 0.04f, row));
        // The fence: posts, three rails and a mesh panel between them.
        var steel = new Color(0.62f, 0.66f, 0.7f);
        // The extra 0.01 keeps rounding from dropping the last post. A fence of length 20 gets
        // eleven posts, from -10 to 10; a length that is not a multiple of 2 ends with a gap
        // before its right end.
        for (var x = -length * 0.5f; x <= length * 0.5f + 0.01f; x += 2f)
            ShapeRenderer.Add(park, PrimitiveShape.Cube, steel, new Vector3(0.22f, 2.6f, 0.22f), new Vector3(x, 1.3f, 0f));
        foreach (var y in new[] { 0.3f, 1.3f, 2.5f })
            ShapeRenderer.Add(park, PrimitiveShape.Cube, steel, new Vector3(length, 0.14f, 0.14f), new Vector3(0f, y, 0f));
        // Centred at 1.4 and 2.2 high, the panel spans 0.3 to 2.5, exactly from the lowest rail to
        // the highest.
        ShapeRenderer.Add(park, PrimitiveShape.Cube, new Color(0.7f, 0.75f, 0.72f, 0.55f), new Vector3(length, 2.2f, 0.04f), new Vector3(0f, 1.4f, 0f));
        var colours = new[] { new Color(0.7f, 0.15f, 0.12f), new Color(0.2f, 0.35f, 0.65f), new Color(0.85f, 0.85f, 0.82f), new Color(0.25f, 0.45f, 0.3f) };
        for (var i = 0; i < w.parkedCars.Length; i++)
        {
            // An entry holds x, z and an optional yaw that defaults to 0. The position is set in
            // world space, so it is not relative to the fence's middle even though the car is a
            // child of the park.
            var c = w.parkedCars[i];
            var car = new GameObject("Parked Car " + N(i + 1), park.Transform);
            car.Transform.Position = new Vector3(c[0], 0f, c[1]);
            car.Transform.Rotation = SniperFigureBuilder.Yaw(c.Length > 2 ? c[2] : 0f);
            // Colours repeat after the fourth car, so the fifth is painted like the first.
            var body = colours[i % colours.Length];
            ShapeRenderer.Add(car, PrimitiveShape.Cube, body, new Vector3(1.8f, 0.8f, 4.2f), new Vector3(0f, 0.6f, 0f));
            ShapeRenderer.Add(car, PrimitiveShape.Cube, new Color(body.R * 0.8f, body.G * 0.8f, body.B * 0.8f), new Vector3(1.6f, 0.6f, 2.2f), new Vector3(0f, 1.3f, -0.2f));
            // The cabin ends at z = 0.9 and the glass reaches from 0.87 to 0.97, so the windscreen
            // stands out from the cabin front instead of flickering inside it.
            ShapeRenderer.Add(car, PrimitiveShape.Cube, new Color(0.55f, 0.7f, 0.8f), new Vector3(1.62f, 0.45f, 0.1f), new Vector3(0f, 1.3f, 0.92f));
        }
    }

    // A lamp post at the boss path's mouth; its lamp and beam come on when a boss takes the path.
    private static GameObject Light(Transform parent, string name, float[] at)
    {
        // The post and the lamp are separate objects because only the lamp is returned and
        // switched; the post stays visible throughout.
        var post = new GameObject(name + " Post", parent);
        post.Transform.Position = SniperFigureBuilder.V(at);
        ShapeRenderer.Add(post, PrimitiveShape.Cylinder, new Color(0.25f, 0.26f, 0.28f), new Vector3(0.25f, 6f, 0.25f), new Vector3(0f, 3f, 0f));
        var lamp = new GameObject(name, post.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 6.2f, 0f);
        ShapeRenderer.Add(lamp, PrimitiveShape.Sphere, new Color(1f, 0.25f, 0.15f), new Vector3(0.9f, 0.9f, 0.9f));
        // Hung 3.1 below a lamp that sits at 6.2, the beam has its middle 3.1 above the foot of
        // the post.
        ShapeRenderer.Add(lamp, PrimitiveShape.Cylinder, new Color(1f, 0.3f, 0.2f, 0.22f), new Vector3(3.5f, 6f, 3.5f), new Vector3(0f, -3.1f, 0f));
        lamp.SetActive(false);
        return lamp;
    }

    // ---------------------------------------------------------------- the level's HUD

    private static void Hud(ZombiesModeHandler handler, Transform root)
    {
        // Under the sniper HUD, so its revive and end panels cover the wave read-outs.
        var canvas = UiFactory.Canvas(HudName, sortingOrder: 9, root);
        var panel = UiFactory.Fill(canvas.Transform, "Zombie UI");
        handler.zombieUI = panel.GameObject;
        // Hidden until the handler's StartGame shows it, so no read-out appears before its
        // countdowns begin.
        panel.GameObject.SetActive(false);

        var wave = Box(panel.Transform, "Wave Count", AnchorPreset.TopCenter, new Vector2(0f, 290f), new Vector2(420f, 70f));
        UiFactory.Label(UiFactory.Rect(wave.Transform, "Label", AnchorPreset.StretchLeft, new Vector2(24f, 0f), new Vector2(240f, 0f)), "ZOMBIES:", 30f, Toxic, TextAnchor.MiddleLeft);
        // The text is a placeholder that the handler's ShowCount replaces with kills and target,
        // such as 0/5.
        handler.enemiesCount = UiFactory.Label(UiFactory.Rect(wave.Transform, "Enemies Count", AnchorPreset.StretchRight, new Vector2(-24f, 0f), new Vector2(150f, 0f)), "0/0", 40f, UiFactory.Paper, TextAnchor.MiddleRight);

        // Both bars show the same fence health; ShowFence sets their FillAmount together.
        handler.healthFill = Bar(panel.Transform, "Fence Health", AnchorPreset.TopCenter, new Vector2(0f, 380f), new Vector2(620f, 44f), "FENCE");
        handler.healthFill1 = Bar(panel.Transform, "Fence Health Small", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(420f, 26f), null);

        // Under the sniper HUD's health, ammunition and cartridge column.
        var level = Box(panel.Transform, "Level Time", AnchorPreset.TopRight, new Vector2(-40f, SniperRigBuilder.TopRightColumn + 220f), new Vector2(300f, 70f));
        UiFactory.Label(UiFactory.Rect(level.Transform, "Label", AnchorPreset.StretchLeft, new Vector2(20f, 0f), new Vector2(120f, 0f)), "TIME", 28f, UiFactory.Muted, TextAnchor.MiddleLeft);
        // Matches LevelSeconds, 90 seconds, until the running timer writes its own value.
        var levelText = UiFactory.Label(UiFactory.Rect(level.Transform, "Timer", AnchorPreset.StretchRight, new Vector2(-20f, 0f), new Vector2(150f, 0f)), "01:30", 38f, UiFactory.Paper, TextAnchor.MiddleRight);
        handler.levelTime = level.GameObject.AddComponent<TimerHandler>();
        handler.levelTime.timer = levelText;

        var boss = Box(panel.Transform, "Boss Time", AnchorPreset.TopRight, new Vector2(-40f, SniperRigBuilder.TopRightColumn + 305f), new Vector2(300f, 70f));
        var skull = UiFactory.Rect(boss.Transform, "Boss Image", AnchorPreset.MiddleLeft, new Vector2(16f, 0f), new Vector2(120f, 50f));
        UiFactory.Label(skull, "BOSS", 30f, Red, TextAnchor.MiddleLeft);
        handler.bossUIImage = skull.GameObject;
        var bossText = UiFactory.Label(UiFactory.Rect(boss.Transform, "Timer", AnchorPreset.StretchRight, new Vector2(-20f, 0f), new Vector2(150f, 0f)), "00:30", 38f, Red, TextAnchor.MiddleRight);
        // Both fields must hold the same countdown: the handler listens to zombieTimer but
        // restarts bossTimer for each later wave. Two separate timers would leave those waves
        // without a boss.
        handler.zombieTimer = handler.bossTimer = boss.GameObject.AddComponent<TimerHandler>();
        handler.bossTimer.timer = bossText;

        var popup = GameObject.CreateTemplate("Kill Popup");
        var rect = popup.AddComponent<RectTransform>();
        // PlayerDied positions the popup by an offset from the top left corner, so the anchors
        // must stay there; the central pivot puts the middle of the text on that point.
        RectTransform.PresetAnchors(AnchorPreset.TopLeft, out var min, out var max);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200f, 50f);
        UiFactory.Label(rect, "DOWN!", 34f, Toxic);
        handler.timePrefab = popup;

        var exit = UiFactory.Button(panel.Transform, ExitButtonName, "BACK TO CITY", AnchorPreset.TopLeft, new Vector2(40f, 230f), new Vector2(300f, 72f), () => { }, UiFactory.Muted);
        // The click needs this component, which can only be added once the button exists. The
        // button is therefore made with an empty action that is cleared and replaced by
        // LoadGameplay.
        var back = exit.GameObject.AddComponent<TakingToGameplay>();
        exit.OnClick.RemoveAllListeners();
        exit.OnClick.AddListener(back.LoadGameplay);
    }

    private static RectTransform Box(Transform parent, string name, AnchorPreset anchor, Vector2 at, Vector2 size)
    {
        var box = UiFactory.Rect(parent, name, anchor, at, size);
        // Raycasts are off so that the read-outs do not catch input meant for what lies behind
        // them.
        UiFactory.Image(box, Backing, Sprite.Rounded(18f).WithOutline(new Color(Toxic.R, Toxic.G, Toxic.B, 0.7f), 3f)).RaycastTarget = false;
        return box;
    }

    private static Image Bar(Transform parent, string name, AnchorPreset anchor, Vector2 at, Vector2 size, string? caption)
    {
        var frame = Box(parent, name, anchor, at, size);
        var fill = UiFactory.Image(UiFactory.Fill(frame.Transform, "Fill", 6f), Toxic);
        // FillAmount shortens the image only when its type is Filled; a plain image would stay at
        // full width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Added after the fill so that it draws over it. The small bar passes null and has no
        // caption.
        if (caption is not null) UiFactory.Label(UiFactory.Fill(frame.Transform, "Caption"), caption, 28f, UiFactory.Ink);
        return fill;
    }
}
