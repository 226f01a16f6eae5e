using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>The open world's small wiring: the effects over the HUD when a level is won, the glitch behind the
/// secret-mode offer, when the weather starts, a camera on the home roof and the sparks of a knocked-down lamp.</summary>
public static class SceneWiringBuilder
{
    /// <summary>Seconds into play before the storm rolls in.</summary>
    public const float StormArrives = 3f;

    private static readonly Color[] ConfettiColours =
    [
        new(1f, 0.8f, 0.2f), new(0.3f, 0.8f, 1f), new(1f, 0.35f, 0.55f), new(0.45f, 0.95f, 0.45f), new(0.8f, 0.5f, 1f),
    ];

    public static void Gameplay(UIManager ui, Lightning storm, ScrollUV_Clouds clouds, (Vector3 Position, float Yaw)? home, AirfieldArea? airfield)
    {
        if (airfield is not null) FollowMeCar(airfield);
        if (home is { } roof) RoofCamera(roof.Position, roof.Yaw);
        if (ui.levelComplete is { } complete) Celebration(ui, complete);
        // The knock-out lands with a thud a moment after the card, the game already stopped under it.
        if (ui.levelFail is { } fail)
        {
            var thud = fail.AddComponent<AudioSource>();
            thud.PlayOnAwake = false;
            thud.Clip = GameSounds.Shared.Get(GameSounds.Punch);
            fail.AddComponent<PlayDelayedSoundOnEnable>();
        }
        Weather(storm, clouds);
    }

    /// <summary>Confetti on a canvas of its own over the HUD, either side of the level-complete card's stars, in the
    /// card's empty corners there: it shows with the screen and goes with it (or with CONTINUE).</summary>
    public static EffectsCanvasRenderer Celebration(UIManager ui, GameObject levelComplete)
    {
        var canvas = UiFactory.Canvas("Effects Canvas", sortingOrder: 40);
        var effects = canvas.GameObject.AddComponent<EffectsCanvasRenderer>();
        var confetti = UiFactory.Fill(canvas.Transform, "Confetti");
        for (var i = 0; i < 16; i++)
        {
            // Two loose clusters of eight, clear of the stars in the middle and of the title above and the bonuses below.
            var side = i < 8 ? -1f : 1f;
            var k = i % 8;
            var x = side * (290f + (k % 3) * 65f + (k / 4) * 25f);
            var y = -140f + (k % 4) * 60f + (k % 2) * 14f;
            var piece = UiFactory.Rect(confetti.Transform, "Confetti " + i, AnchorPreset.MiddleCenter, new Vector2(x, y), new Vector2(k % 2 == 0 ? 26f : 14f, k % 2 == 0 ? 12f : 28f));
            UiFactory.Image(piece, ConfettiColours[i % ConfettiColours.Length]).RaycastTarget = false;
        }
        confetti.GameObject.SetActive(false);
        effects.objectsToEnable.Add(confetti.GameObject);
        ui.effectsCanvasRenderer = effects;

        var timing = levelComplete.AddComponent<OnEnableDisableObject>();
        timing.onEnable!.AddPersistentListener(() => ui.RenderEffectsCanvas(true));
        timing.onDisable!.AddPersistentListener(() => ui.RenderEffectsCanvas(false));
        return effects;
    }

    /// <summary>A panel that glitches: a red wash, then black bands, flash behind its card every few seconds.</summary>
    public static GlithEffect PanelGlitch(GameObject panel)
    {
        var holder = UiFactory.Fill(panel.Transform, "Glitch");
        // Behind the card: the first child draws first.
        holder.Transform.SetAsFirstSibling();
        var red = UiFactory.Fill(holder.Transform, "Glitch Red");
        UiFactory.Image(red, new Color(0.9f, 0.05f, 0.05f, 0.35f)).RaycastTarget = false;
        var black = UiFactory.Fill(holder.Transform, "Glitch Black");
        for (var i = 0; i < 5; i++)
        {
            var band = UiFactory.Rect(black.Transform, "Band " + i, AnchorPreset.StretchTop, new Vector2(0f, 90f + i * 210f + (i % 2) * 40f), new Vector2(0f, 18f + (i % 3) * 14f));
            UiFactory.Image(band, new Color(0f, 0f, 0f, 0.8f)).RaycastTarget = false;
        }
        red.GameObject.SetActive(false);
        black.GameObject.SetActive(false);
        var glitch = holder.GameObject.AddComponent<GlithEffect>();
        glitch.red = red.GameObject;
        glitch.black = black.GameObject;
        return glitch;
    }

    /// <summary>The storm rolls in a few seconds into play, and the clouds start drifting as play starts.</summary>
    public static void Weather(Lightning storm, ScrollUV_Clouds clouds)
    {
        storm.GameObject.SetActive(false);
        var weather = new GameObject("Weather");
        var arrives = weather.AddComponent<DelayedEnable>();
        arrives.objectToEnable = storm.GameObject;
        arrives.wait = StormArrives;
        clouds.scroll = false;
        weather.AddComponent<EnableDisable>().WhenEnable.AddPersistentListener(clouds.DoActivateTrigger);
    }

    /// <summary>A security camera on a mast at the side of the hero's home roof, its lens following him.</summary>
    public static LookAtOnPlayer RoofCamera(Vector3 roof, float yaw)
    {
        var mast = new GameObject("Roof Camera Mast");
        mast.Transform.SetPositionAndRotation(roof + Vector3.Transform(new Vector3(3f, 0f, -3f), Rotations.Euler(0f, yaw, 0f)), Rotations.Euler(0f, yaw, 0f));
        ShapeRenderer.Add(mast, PrimitiveShape.Cylinder, new Color(0.3f, 0.32f, 0.36f), new Vector3(0.1f, 1.7f, 0.1f), new Vector3(0f, 0.85f, 0f));
        var head = new GameObject("Roof Camera", mast.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        ShapeRenderer.Add(head, PrimitiveShape.Cube, new Color(0.85f, 0.86f, 0.88f), new Vector3(0.22f, 0.22f, 0.5f));
        ShapeRenderer.Add(head, PrimitiveShape.Cube, new Color(0.08f, 0.09f, 0.12f), new Vector3(0.16f, 0.16f, 0.04f), new Vector3(0f, 0f, 0.26f));
        // Its recording lamp comes on a second after the camera wakes, and goes with it.
        var lamp = new GameObject("Roof Camera Lamp", head.Transform);
        ShapeRenderer.Add(lamp, PrimitiveShape.Sphere, new Color(1f, 0.15f, 0.1f), new Vector3(0.06f), new Vector3(0.08f, 0.12f, 0.2f)).Unlit = true;
        lamp.SetActive(false);
        var recording = head.AddComponent<OnEnableDisableObjectDelay>();
        recording.delay = 1;
        recording.onEnable!.AddPersistentListener(() => lamp.SetActive(true));
        recording.onDisable!.AddPersistentListener(() => lamp.SetActive(false));
        var watch = head.AddComponent<LookAtOnPlayer>();
        // At his chest, not his feet.
        watch.offset = new Vector3(0f, 1.2f, 0f);
        return watch;
    }

    /// <summary>Seconds of one drive-and-stop of the airfield's follow-me car: it drives the first half.</summary>
    public const float FollowMeCycle = 2f;

    /// <summary>The airfield's follow-me car: it drives the taxiway in hops of ten metres, a second's drive and a
    /// second's stop, and after eight hops backs the whole way again. Its animation's events start and stop it.</summary>
    public static Movement FollowMeCar(AirfieldArea airfield)
    {
        var heading = airfield.RunwayHeading with { Y = 0f };
        heading = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var car = new GameObject("Follow Me Car");
        // Eight hops of ten metres, centred on the taxiway.
        car.Transform.SetPositionAndRotation(airfield.Taxiway.Center(airfield.Ground) - heading * 40f,
            Rotations.Euler(0f, MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg, 0f));
        var yellow = new Color(0.98f, 0.78f, 0.1f);
        ShapeRenderer.Add(car, PrimitiveShape.Cube, yellow, new Vector3(1.8f, 1f, 3.6f), new Vector3(0f, 0.8f, 0f));
        ShapeRenderer.Add(car, PrimitiveShape.Cube, new Color(0.15f, 0.17f, 0.22f), new Vector3(1.6f, 0.6f, 1.6f), new Vector3(0f, 1.55f, -0.3f));
        for (var i = 0; i < 4; i++)
            ShapeRenderer.Add(car, PrimitiveShape.Cube, i % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.1f), new Vector3(0.35f, 0.35f, 0.05f),
                new Vector3(-0.525f + 0.35f * i, 2.05f, -0.3f));
        foreach (var x in new[] { -0.85f, 0.85f })
        foreach (var z in new[] { -1.2f, 1.2f })
            ShapeRenderer.Add(car, PrimitiveShape.Cylinder, new Color(0.08f, 0.08f, 0.09f), new Vector3(0.6f, 0.25f, 0.6f), new Vector3(x, 0.3f, z)).LocalRotation =
                Rotations.Euler(0f, 0f, 90f);
        var movement = car.AddComponent<Movement>();
        var stop = car.AddComponent<InvokeGivenEvent>();
        stop.Event!.AddPersistentListener(movement.StopMove);
        var controller = new AnimatorController("Follow Me Car");
        var hop = controller.AddLayer("Base").StateMachine.AddState("Hop", FollowMeCycle);
        hop.Loop = true;
        hop.AddEvent(nameof(Movement.Move), 0f);
        hop.AddEvent(nameof(InvokeGivenEvent.InvokeEvent), 0.5f);
        controller.Layers[0].StateMachine.DefaultState = hop;
        car.AddComponent<Animator>().Controller = controller;
        // Its radio talks to the tower now and then.
        var radio = car.AddComponent<PlayRandomClipAfterDelay>();
        radio.clipList.AddRange([GameSounds.Shared.Get(GameSounds.RadioChatter1), GameSounds.Shared.Get(GameSounds.RadioChatter2), GameSounds.Shared.Get(GameSounds.RadioChatter3)]);
        radio.m_AudioSource = car.AddComponent<AudioSource>();
        radio.m_AudioSource.PlayOnAwake = false;
        radio.m_AudioSource.SpatialBlend = 1f;
        radio.m_AudioSource.Volume = 0.8f;
        return movement;
    }

    /// <summary>A knocked lamp's broken bulb: it sputters where the head was for a few seconds, then is gone.</summary>
    public static GameObject LampSparks(Transform lamp, float height)
    {
        var sparks = new GameObject("Lamp Sparks", lamp);
        sparks.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // Filled while off: the flicker picks its pair as it wakes.
        sparks.SetActive(false);
        var flicker = sparks.AddComponent<WindEffect>();
        for (var i = 0; i < 2; i++)
        {
            var glow = new GameObject("Spark " + i, sparks.Transform);
            glow.Transform.LocalPosition = new Vector3(0.15f * (i == 0 ? -1f : 1f), 0f, 0.1f * i);
            ShapeRenderer.Add(glow, PrimitiveShape.Sphere, new Color(1f, 0.92f, 0.55f), new Vector3(i == 0 ? 0.45f : 0.3f)).Unlit = true;
            flicker.windObjects.Add(glow);
        }
        // Left in the air where the bulb broke, not carried down with the falling post.
        sparks.AddComponent<UnParent>();
        var crackle = sparks.AddComponent<PlayClipAtPositionOnEnable>();
        crackle.clip = GameSounds.Shared.Get(GameSounds.Hit);
        crackle.volume = 0.7f;
        var life = sparks.AddComponent<FlikerEffect>();
        sparks.SetActive(true);
        life.StartFlicker();
        return sparks;
    }
}
