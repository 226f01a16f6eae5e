using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The city in the scene: holds the layout, draws it through its <see cref="CityRenderer"/>, and carries one object
/// per building (tag "Buildings", under "Buildings") and per tree, pole, traffic light and cone (their own tags,
/// under "Props") for the systems that collide with, climb or knock them.
/// </summary>
public sealed class CityBuilder : Component
{
    public const string BuildingsTag = "Buildings";

    public CityLayout? layout;

    public CityRenderer? cityRenderer;

    public Transform? buildingsRoot;

    public Transform? propsRoot;

    /// <summary>Makes the city root with builder and renderer and every building and prop object.</summary>
    public static CityBuilder Create(CityLayout layout, string name = "City")
    {
        var root = new GameObject(name);
        var builder = root.AddComponent<CityBuilder>();
        builder.layout = layout;
        builder.cityRenderer = root.AddComponent<CityRenderer>();
        builder.cityRenderer.layout = layout;

        builder.buildingsRoot = new GameObject("Buildings", root.Transform).Transform;
        foreach (var lot in layout.Buildings)
        {
            var go = new GameObject("Building " + lot.Id, builder.buildingsRoot) { Tag = BuildingsTag };
            go.Transform.Position = lot.Footprint.Center(lot.BaseY);
            var info = go.AddComponent<CityBuilding>();
            info.lot = lot;
            info.size = lot.Size;
            info.center = new Vector3(0f, lot.Height * 0.5f, 0f);
        }

        builder.propsRoot = new GameObject("Props", root.Transform).Transform;
        for (int i = 0; i < layout.Props.Count; i++)
        {
            var prop = layout.Props[i];
            if (prop.Kind == PropKind.Bench) continue;
            var go = new GameObject(prop.Kind + " " + i, builder.propsRoot) { Tag = prop.Tag };
            go.Transform.SetPositionAndRotation(prop.Position, Rotations.Euler(0f, prop.Yaw, 0f));
            var info = go.AddComponent<CityPropObject>();
            info.prop = prop;
            info.index = i;
            StreetPropBodies.Fit(go, prop, i, builder.cityRenderer);
        }
        return builder;
    }
}
