using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A load test for the physics: a 1 km ground slab, 2,000 static boxes on a street grid within ±450 m (some turned,
/// some low ramps), and 200 dynamic spheres and capsules dropped among them near the centre with a push, so they fall,
/// bounce off walls, roll and settle. Everything is placed from a fixed seed, so every run is the same.
/// </summary>
public static class PhysicsBenchScene
{
    public const int StaticBoxes = 2000;
    public const int DynamicBodies = 200;

    /// <summary>Builds the scene's objects (call inside a scene builder).</summary>
    public static void Build(Scene scene)
    {
        var rng = new Lcg(20240601u);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);

        var city = new GameObject("Blocks");
        var placed = 0;
        for (var ix = 0; ix < 45 && placed < StaticBoxes; ix++)
        for (var iz = 0; iz < 45 && placed < StaticBoxes; iz++)
        {
            // Keep a plaza clear in the middle for the falling bodies.
            if (Math.Abs(ix - 22) <= 1 && Math.Abs(iz - 22) <= 1) continue;
            var center = new Vector3(-440f + ix * 20f, 0f, -440f + iz * 20f);
            var ramp = rng.Next() < 0.08f;
            var block = new GameObject(ramp ? "Ramp" : "Block", city.Transform);
            var box = block.AddComponent<BoxCollider>();
            if (ramp)
            {
                var size = new Vector3(8f, 0.5f, 12f);
                block.Transform.Position = center + new Vector3(0f, 1.5f, 0f);
                block.Transform.Rotation = Rotations.Euler(-12f, rng.Next() * 360f, 0f);
                box.Size = size;
            }
            else
            {
                var size = new Vector3(6f + rng.Next() * 8f, 4f + rng.Next() * 50f, 6f + rng.Next() * 8f);
                block.Transform.Position = center + new Vector3(0f, size.Y * 0.5f, 0f);
                if (rng.Next() < 0.25f) block.Transform.Rotation = Rotations.Euler(0f, rng.Next() * 90f, 0f);
                box.Size = size;
            }
            placed++;
        }

        var movers = new GameObject("Bodies");
        for (var i = 0; i < DynamicBodies; i++)
        {
            var go = new GameObject((i & 1) == 0 ? "Ball" : "Capsule", movers.Transform);
            go.Transform.Position = new Vector3(-50f + rng.Next() * 100f, 2f + rng.Next() * 14f, -50f + rng.Next() * 100f);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 1f + rng.Next() * 4f;
            rb.Velocity = new Vector3(rng.Next() * 10f - 5f, 0f, rng.Next() * 10f - 5f);
            if ((i & 1) == 0)
            {
                go.AddComponent<SphereCollider>().Radius = 0.3f + rng.Next() * 0.4f;
            }
            else
            {
                var cap = go.AddComponent<CapsuleCollider>();
                cap.Radius = 0.3f;
                cap.Height = 1.2f + rng.Next() * 0.8f;
                cap.Direction = rng.Next() < 0.5f ? 0 : 2;
            }
        }
    }

    /// <summary>A small fixed-seed generator so the layout never depends on the engine's random source.</summary>
    private struct Lcg
    {
        private uint state;

        public Lcg(uint seed) => state = seed;

        /// <summary>Next value in [0, 1).</summary>
        public float Next()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }
    }
}
