using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The solid parts of the city's street furniture: trunks, lamp posts and traffic-light poles stop the hero and the
/// camera. Trees and lamp posts also carry a touch trigger, so a car driven into one knocks it over, and it goes back
/// to its place once the hero is far off and does not see it. Standing, they are plain static colliders (thousands of
/// bodies would cost every physics step); the body is made when one is knocked.
/// </summary>
public static class StreetPropBodies
{
    /// <summary>Their own layer: the police's forward rays and the walkers' sensors pass them by.</summary>
    public const int Layer = 24;
    public const string LayerName = "StreetProp";

    public const float TreeMass = 400f;
    public const float LampMass = 120f;

    /// <summary>How far the touch trigger reaches round the trunk or pole, and how high (a car's body).</summary>
    public const float TouchMargin = 0.35f;
    public const float TouchHeight = 2.2f;

    public static void Fit(GameObject go, CityProp prop, int index, CityRenderer? renderer)
    {
        if (prop.Kind is PropKind.Tree or PropKind.StreetLamp or PropKind.TrafficLight)
        {
            LayerMask.SetLayerName(Layer, LayerName);
            go.Layer = Layer;
        }
        switch (prop.Kind)
        {
            case PropKind.Tree:
                Knockable(go, 0.32f + prop.Size * 0.015f, prop.Size * 0.5f, TreeMass, hitObjType.TREE, index, renderer);
                break;
            case PropKind.StreetLamp:
                Knockable(go, 0.16f, prop.Size, LampMass, hitObjType.TRAFFICPOLE, index, renderer).bulbHeight = prop.Size;
                break;
            case PropKind.TrafficLight:
                // Its lamps are the junction's own; the pole only stands in the way.
                Solid(go, 0.22f, prop.Size);
                break;
        }
    }

    private static BoxCollider Solid(GameObject go, float radius, float height)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(radius * 2f, height, radius * 2f);
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        return box;
    }

    private static KnockedStreetProp Knockable(GameObject go, float radius, float height, float mass, hitObjType kind, int index, CityRenderer? renderer)
    {
        Solid(go, radius, height);
        var touch = go.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        touch.Size = new Vector3(radius * 2f + TouchMargin * 2f, Math.Min(height, TouchHeight), radius * 2f + TouchMargin * 2f);
        touch.Center = new Vector3(0f, touch.Size.Y * 0.5f, 0f);
        go.AddComponent<ResetPositionIfOutOfView>().hitType = kind;
        var look = go.AddComponent<KnockedStreetProp>();
        look.cityRenderer = renderer;
        look.propIndex = index;
        look.mass = mass;
        return look;
    }
}
