/*
 * Lays out a fixed set for looking at effects together: lighting and camera first, then street and
 * blocks, cloud slab, storm, web and sign. Build only places shapes and hands references and
 * settings to the effect components, which do the moving afterwards. The storm owns its bolt and
 * four thunder sources as children, and the web is assembled while inactive so that its script
 * meets a finished object.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// Developer scene "__VfxProbe": a night street corner under a lightning storm that strikes every second, seen
/// through a circle fade held at 0.6, with a drifting cloud layer overhead, a web bursting open on a wall and a
/// hanging sign rocking in the wind. It adds no game rule.
/// </summary>
public static class VfxProbeScene
{
    public const string SceneName = "__VfxProbe";
    public const float FadeRadius = 0.6f;

    public static void Build(Scene scene)
    {
        // Must come before the light settings below, which would otherwise be reset again.
        RenderSettings.Reset();
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0.2f, -1f, 0.4f));
        RenderSettings.LightColor = new Color(0.35f, 0.38f, 0.5f);
        RenderSettings.AmbientLight = new Color(0.12f, 0.13f, 0.2f);

        var camera = Camera.CreateMain(new Color(0.08f, 0.09f, 0.16f), 60f, 0.3f, 600f);
        camera.Transform.Position = new Vector3(0f, 3f, -12f);
        camera.Transform.Rotation = Rotations.Euler(-8f, 0f, 0f);
        // The radius is a public constant, so other code can refer to the same value that the
        // scene holds the fade at.
        camera.camFade().radius = FadeRadius;

        var ground = new GameObject("Street");
        ShapeRenderer.Add(ground, PrimitiveShape.Cube, new Color(0.22f, 0.22f, 0.25f), new Vector3(60f, 0.2f, 60f), new Vector3(0f, -0.1f, 0f));
        for (var i = -2; i <= 2; i++)
        {
            var block = new GameObject($"Block {i}");
            block.Transform.Position = new Vector3(i * 8f, 0f, 22f);
            // The low bit picks the height: blocks -2, 0 and 2 are 10 high, blocks -1 and 1 are
            // 13. This works for negative numbers too, as -1 & 1 is 1.
            ShapeRenderer.Add(block, PrimitiveShape.Cube, new Color(0.3f, 0.3f, 0.36f), new Vector3(6f, 10f + 3f * (i & 1), 6f), new Vector3(0f, 5f, 0f));
        }

        var sky = new GameObject("Clouds");
        sky.Transform.Position = new Vector3(0f, 30f, 20f);
        // The slab gets a new material of its own. It is 80 deep and centred at z 20, so it
        // reaches from -20 to 60 and covers both the camera at -12 and the blocks at 22.
        ShapeRenderer.Add(sky, PrimitiveShape.Cube, new Color(0.2f, 0.2f, 0.28f), new Vector3(120f, 0.5f, 80f)).Material = new Material("clouds");
        sky.AddComponent<ScrollUV_Clouds>();

        var storm = new GameObject("Storm").AddComponent<Lightning>();
        var bolt = new GameObject("LightningBolt", storm.Transform);
        bolt.Transform.Position = new Vector3(3f, 0f, 18f);
        var glow = new Color(0.8f, 0.9f, 1f);
        // Two upright pieces make a crooked bolt: this one spans heights 9 to 23, and the next
        // spans 3 to 9, set 1.5 to the side, so they meet at height 9 with a step.
        ShapeRenderer.Add(bolt, PrimitiveShape.Cylinder, glow, new Vector3(0.35f, 14f, 0.35f), new Vector3(0f, 16f, 0f)).Unlit = true;
        ShapeRenderer.Add(bolt, PrimitiveShape.Cylinder, glow, new Vector3(0.25f, 6f, 0.25f), new Vector3(1.5f, 6f, 0f)).Unlit = true;
        // The bolt starts hidden, and the storm is given the reference to it on the next line.
        bolt.SetActive(false);
        storm.LightningBolt = bolt;
        // Equal ends leave each range a single value, which keeps the storm's timing the same on
        // each run.
        storm.offMin = storm.offMax = 1f;
        storm.onMin = storm.onMax = 2f;
        // The storm has four separate fields rather than a list, so each name is paired with a
        // setter for its field. The four sources share one thunder clip and do not play on waking.
        foreach (var (name, set) in new (string, Action<AudioSource>)[]
                 { ("A", s => storm.ThunderAudioA = s), ("B", s => storm.ThunderAudioB = s), ("C", s => storm.ThunderAudioC = s), ("D", s => storm.ThunderAudioD = s) })
        {
            var source = new GameObject($"Thunder {name}", storm.Transform).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = GameSounds.Shared.Get(GameSounds.Thunder);
            set(source);
        }
    
        var web = new GameObject("Spider Web");
        // Kept inactive until the strands and the script are in place, then switched on once, so
        // activation finds the web complete.
        web.SetActive(false);
        web.Transform.Position = new Vector3(-4f, 4f, 18.9f);
        web.Transform.LocalScale = new Vector3(0.1f);
        var silk = new Color(0.9f, 0.93f, 1f);
        for (var i = 0; i < 4; i++)
        {
            var strand = ShapeRenderer.Add(web, PrimitiveShape.Cube, silk, new Vector3(0.5f, 0.02f, 0.02f));
            // Each strand passes through the centre, so four of them at 0, 45, 90 and 135 degrees
            // give eight spokes.
            strand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f);
            strand.Unlit = true;
        }
        web.AddComponent<SpiderWebSxript>();
        web.SetActive(true);

        var sign = new GameObject("Hanging Sign");
        sign.Transform.Position = new Vector3(4f, 6f, 18.5f);
        // The board is 1 high and centred 0.9 below its object, so it hangs from 0.4 to 1.4 under
        // the pivot. Turning about Z therefore swings it like a sign on a hook instead of spinning
        // it about its middle.
        ShapeRenderer.Add(sign, PrimitiveShape.Cube, new Color(0.9f, 0.35f, 0.2f), new Vector3(2.4f, 1f, 0.15f), new Vector3(0f, -0.9f, 0f)).Unlit = true;
        var rocking = sign.AddComponent<LocalRotator>();
        rocking.Axis = Vector3.UnitZ;
        rocking.LoopLength = 3f;
    }
}
