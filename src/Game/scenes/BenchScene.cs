/*
 * Lays a grid of cubes before one fixed camera, each turned by its own BenchSpinner, so every run
 * updates and draws the same load.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Developer scene for <c>--bench</c>: 2,000 objects, each with one component that updates every frame.</summary>
public static class BenchScene
{
    public const int ObjectCount = 2000;

    public static void Build(Scene scene)
    {
        var cam = Camera.CreateMain().GameObject;
        cam.Transform.Position = new Vector3(0f, 40f, -70f);
        cam.Transform.LookAt(Vector3.Zero);
        for (var i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("Spinner " + i);
            // Rows of 50, two metres apart: object 1234 is column 34, row 24, at x = 18, z = 8.
            go.Transform.Position = new Vector3(i % 50 * 2f - 50f, 0.5f, i / 50 * 2f - 40f);
            go.AddComponent<BenchSpinner>().speed = 30f + i % 7 * 10f;
            ShapeRenderer.Add(go, PrimitiveShape.Cube, new Color(0.3f + i % 5 * 0.1f, 0.5f, 0.7f));
        }
    }
}
