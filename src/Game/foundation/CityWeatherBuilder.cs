using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The weather over a city: a storm that strikes far out over the rooftops now and then, its thunder
/// following sooner the nearer the strike.</summary>
public static class CityWeatherBuilder
{
    /// <summary>How far from the city centre the bolts come down.</summary>
    public const float StrikeDistance = 380f;

    public static Lightning Storm(Vector3 centre)
    {
        var storm = new GameObject("Storm").AddComponent<Lightning>();
        storm.Transform.Position = centre;
        // A storm passing over: a strike every 8 to 30 s.
        storm.offMin = 8f;
        storm.offMax = 30f;
        var bolt = new GameObject("LightningBolt", storm.Transform);
        bolt.Transform.LocalPosition = Vector3.Zero;
        var glow = new Color(0.85f, 0.9f, 1f);
        // A jagged bolt from the cloud base down to the roofs: segments that lean one way, then the other.
        var top = new Vector3(0f, 190f, StrikeDistance);
        var rng = new[] { 9f, -12f, 7f, -10f, 14f, -6f };
        for (var k = 0; k < rng.Length; k++)
        {
            var bottom = top + new Vector3(rng[k], -30f, rng[(k + 2) % rng.Length] * 0.5f);
            Segment(bolt, top, bottom, k == 0 ? 1.6f : 1.2f, glow);
            if (k == 2) Segment(bolt, bottom, bottom + new Vector3(-18f, -24f, 4f), 0.7f, glow);
            top = bottom;
        }
        bolt.SetActive(false);
        storm.LightningBolt = bolt;
        var clip = GameSounds.Shared.Get(GameSounds.Thunder);
        var sources = new AudioSource[4];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = new GameObject("Thunder " + (char)('A' + i), storm.Transform).AddComponent<AudioSource>();
            sources[i].PlayOnAwake = false;
            sources[i].Clip = clip;
            sources[i].Pitch = 0.85f + 0.1f * i;
        }
        (storm.ThunderAudioA, storm.ThunderAudioB, storm.ThunderAudioC, storm.ThunderAudioD) = (sources[0], sources[1], sources[2], sources[3]);
        return storm;
    }

    /// <summary>Wind over a rooftop: pale streaks in a row across the roof, a neighbouring pair blinking off at a time
    /// so the gusts seem to run along it.</summary>
    public static WindEffect RoofWind(Vector3 roof, float yaw)
    {
        // The streaks show only while the hero is near the roof, and a gust greets him as he steps onto it.
        var area = new GameObject("Roof Wind Area");
        area.Transform.SetPositionAndRotation(roof + new Vector3(0f, 2.2f, 0f), Rotations.Euler(0f, yaw, 0f));
        var gust = area.AddComponent<TurnOnInVicinity>();
        gust.distanceToOn = RoofWindReach;
        gust.audiosource = area.AddComponent<AudioSource>();
        gust.audiosource.PlayOnAwake = false;
        gust.audiosource.Volume = 0.6f;
        gust.audioclip = GameSounds.Shared.Get(GameSounds.WindGust);
        var roofTrigger = area.AddComponent<BoxCollider>();
        roofTrigger.IsTrigger = true;
        roofTrigger.Size = new Vector3(12f, 4f, 10f);
        roofTrigger.Center = new Vector3(0f, -1f, 3f);
        var wind = new GameObject("Roof Wind", area.Transform).AddComponent<WindEffect>();
        wind.Transform.LocalPosition = Vector3.Zero;
        var streak = new Color(0.92f, 0.95f, 1f, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var go = new GameObject("Wind Streak " + i, wind.Transform);
            go.Transform.LocalPosition = new Vector3(-5f + 2f * i, 0.4f * (i % 3), 3f + 1.5f * (i % 2));
            ShapeRenderer.Add(go, PrimitiveShape.Cube, streak, new Vector3(0.04f, 0.04f, 2.6f)).Unlit = true;
            wind.windObjects.Add(go);
        }
        return wind;
    }

    /// <summary>How near the hero must be for the roof's wind streaks to show.</summary>
    public const float RoofWindReach = 60f;

    /// <summary>How high the cloud deck hangs over the streets, above the tallest towers.</summary>
    public const float CloudHeight = 165f;

    /// <summary>Cloud cover under which a cell is clear sky.</summary>
    public const float ClearBelow = 0.66f;

    /// <summary>Cells a side of the cloud deck.</summary>
    public const int CloudCells = 10;

    /// <summary>The cloud deck over a city: a grid of flat slabs, one texel of a cloud picture each, so scrolling the
    /// picture drifts the clouds across the sky. The picture is made here from a hash, the same on every run.</summary>
    public static ScrollUV_Clouds Clouds(Vector3 centre, float halfExtent)
    {
        var deck = new GameObject("Clouds");
        deck.Transform.Position = centre + new Vector3(0f, CloudHeight, 0f);
        var texels = new Color[CloudCells * CloudCells];
        for (var i = 0; i < texels.Length; i++)
        {
            var cover = CloudCover(i % CloudCells, i / CloudCells);
            // Thin cover is clear sky; the rest is solid cloud, greyer toward the cores. A cell between a cloud and the
            // clear sky blends as the picture drifts over it.
            var shade = 0.97f - 0.25f * cover;
            texels[i] = new Color(shade, shade, shade + 0.02f, cover < ClearBelow ? 0f : 1f);
        }
        var material = new Material("clouds");
        material.SetTexture("_MainTex", new Texture("Cloud Cover", CloudCells, texels));
        var cell = 2f * halfExtent / CloudCells;
        for (var row = 0; row < CloudCells; row++)
        for (var column = 0; column < CloudCells; column++)
        {
            var slab = ShapeRenderer.Add(deck, PrimitiveShape.Cube, Color.White, new Vector3(cell, 6f, cell),
                new Vector3(-halfExtent + cell * (column + 0.5f), 0f, -halfExtent + cell * (row + 0.5f)));
            slab.Material = material;
            slab.Texel = row * CloudCells + column;
            slab.Unlit = true;
        }
        var clouds = deck.AddComponent<ScrollUV_Clouds>();
        // A slow breeze: a cell every 25 s or so along one axis, slower along the other.
        clouds.horizontalScrollSpeed = 0.004f;
        clouds.verticalScrollSpeed = 0.0015f;
        return clouds;
    }

    private static float CloudCover(int x, int y)
    {
        // Two octaves of smoothed hash noise on the grid, wrapping so the picture tiles as it scrolls.
        static float Hash(int x, int y)
        {
            var h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
        static float Smooth(int x, int y, int n)
        {
            float At(int a, int b) => Hash(((a % n) + n) % n, ((b % n) + n) % n);
            return (4f * At(x, y) + At(x + 1, y) + At(x - 1, y) + At(x, y + 1) + At(x, y - 1)) / 8f;
        }
        return Math.Clamp(0.7f * Smooth(x, y, CloudCells) + 0.6f * Smooth(x / 2, y / 2, CloudCells / 2), 0f, 1f);
    }

    private static void Segment(GameObject parent, Vector3 from, Vector3 to, float width, Color color)
    {
        var mid = (from + to) * 0.5f;
        var dir = to - from;
        var length = dir.Length();
        var piece = ShapeRenderer.Add(parent, PrimitiveShape.Cylinder, color, new Vector3(width, length, width), mid);
        piece.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, dir / length);
        piece.Unlit = true;
    }
}
