/*
 * Adds wearable face pieces to a robot's head and connects them to the component that puts them
 * on. Dress adds that updater, makes sure the rig has a head, and hands over the list that Build
 * makes. Build goes through Prop for each mask: Prop creates a child of the head, lets the mask's
 * callback fill it through Part, then hides it and tags it with its id. Positions are in the
 * head's own space, so the masks follow its pitch and depend on the head measurements in
 * RobotRigBuilder.
 */
using System.Numerics;
using Zarnik.Engine;
using ZKShop;

namespace YVK;

/// <summary>
/// The shop's masks as face props on a robot's head, built from primitives and hidden: MSK0 a silver visor band,
/// MSK1 an orange hunter's jaw guard with side fins, MSK2 a white skull plate, MSK3 glowing neon lines with horns.
/// The head's face sits 0.135 m in front of its pivot, eyes 0.175 m up.
/// </summary>
public static class RobotMasks
{
    /// <summary>Gives a robot the masks on its head and the updater that puts masks and skins on it.</summary>
    public static MaskAndSkinUpdater Dress(RobotRig rig, bool isShopUpdater)
    {
        var updater = rig.GameObject.AddComponent<MaskAndSkinUpdater>();
        updater.isShopUpdater = isShopUpdater;
        // EnsureBuilt makes the body here if the rig has not woken yet, so there is a head to hang
        // the masks on. It reads wearsSkins only on that first build, so the flag must be set
        // before Dress is called. Calling Dress again would add a second set of masks.
        updater.faceProps = Build(rig.EnsureBuilt().Head).Cast<FacePropObject?>().ToList();
        return updater;
    }

    public static List<FacePropObject> Build(Transform head)
    {
        var props = new List<FacePropObject>
        {
            Prop(head, "MSK0", go =>
            {
                var silver = new Color(0.79f, 0.81f, 0.85f);
                // The band spans z 0.125 to 0.175, which buries the robot's own visor (front at
                // 0.155); the red strip reaches 0.188 and so shows in front of the band.
                Part(go, PrimitiveShape.Cube, silver, new Vector3(0.29f, 0.1f, 0.05f), new Vector3(0f, 0.178f, 0.15f));
                Part(go, PrimitiveShape.Cube, new Color(1f, 0.25f, 0.2f), new Vector3(0.24f, 0.035f, 0.02f), new Vector3(0f, 0.178f, 0.178f), unlit: true);
                foreach (var side in new[] { -1f, 1f })
                    Part(go, PrimitiveShape.Cube, silver, new Vector3(0.03f, 0.1f, 0.22f), new Vector3(side * 0.142f, 0.178f, 0.04f));
            }),
            Prop(head, "MSK1", go =>
            {
                var orange = new Color(1f, 0.56f, 0.1f);
                var dark = new Color(0.14f, 0.12f, 0.12f);
                Part(go, PrimitiveShape.Cube, orange, new Vector3(0.26f, 0.12f, 0.06f), new Vector3(0f, 0.085f, 0.15f));
                Part(go, PrimitiveShape.Cube, dark, new Vector3(0.18f, 0.02f, 0.02f), new Vector3(0f, 0.1f, 0.183f));
                Part(go, PrimitiveShape.Cube, dark, new Vector3(0.18f, 0.02f, 0.02f), new Vector3(0f, 0.065f, 0.183f));
                foreach (var side in new[] { -1f, 1f })
                    Part(go, PrimitiveShape.Cube, orange, new Vector3(0.03f, 0.16f, 0.12f), new Vector3(side * 0.155f, 0.2f, 0.02f), Rotations.Euler(-20f, 0f, 0f));
            }),
            Prop(head, "MSK2", go =>
            {
                var bone = new Color(0.95f, 0.95f, 0.93f);
                var hollow = new Color(0.05f, 0.05f, 0.06f);
                Part(go, PrimitiveShape.Cube, bone, new Vector3(0.27f, 0.26f, 0.04f), new Vector3(0f, 0.155f, 0.152f));
                foreach (var side in new[] { -1f, 1f })
                    Part(go, PrimitiveShape.Sphere, hollow, new Vector3(0.075f, 0.065f, 0.02f), new Vector3(side * 0.058f, 0.19f, 0.173f));
                Part(go, PrimitiveShape.Cube, hollow, new Vector3(0.03f, 0.04f, 0.02f), new Vector3(0f, 0.13f, 0.173f));
                // Five dark bars at x -0.06 to 0.06 in steps of 0.03; each is 0.012 wide, so 0.018
                // of bone shows between neighbours.
                for (var k = -2; k <= 2; k++)
                    Part(go, PrimitiveShape.Cube, hollow, new Vector3(0.012f, 0.045f, 0.02f), new Vector3(k * 0.03f, 0.065f, 0.173f));
            }),
            Prop(head, "MSK3", go =>
            {
                var neon = new Color(0.22f, 0.84f, 1f);
                var dark = new Color(0.06f, 0.08f, 0.14f);
                Part(go, PrimitiveShape.Cube, dark, new Vector3(0.27f, 0.24f, 0.035f), new Vector3(0f, 0.15f, 0.15f));
                Part(go, PrimitiveShape.Cube, neon, new Vector3(0.25f, 0.022f, 0.02f), new Vector3(0f, 0.185f, 0.17f), unlit: true);
                Part(go, PrimitiveShape.Cube, neon, new Vector3(0.022f, 0.2f, 0.02f), new Vector3(0f, 0.14f, 0.17f), unlit: true);
                foreach (var side in new[] { -1f, 1f })
                {
                    // The angle takes the side's sign so the two strokes mirror each other; with a
                    // plain 30 both would slant the same way.
                    Part(go, PrimitiveShape.Cube, neon, new Vector3(0.1f, 0.02f, 0.02f), new Vector3(side * 0.07f, 0.09f, 0.17f), Rotations.Euler(0f, 0f, side * 30f), unlit: true);
                    Part(go, PrimitiveShape.Cone, neon, new Vector3(0.05f, 0.16f, 0.05f), new Vector3(side * 0.11f, 0.33f, 0.02f), Rotations.Euler(0f, 0f, -side * 20f), unlit: true);
                }
            }),
        };
        return props;
    }

    private static FacePropObject Prop(Transform head, string id, Action<GameObject> parts)
    {
        var go = new GameObject("Face Prop " + id, head);
        parts(go);
        // Hidden before the component is added, so the id is already set when something later
        // shows the prop.
        go.SetActive(false);
        var prop = go.AddComponent<FacePropObject>();
        prop.shopID = id;
        return prop;
    }

    private static void Part(GameObject go, PrimitiveShape shape, Color color, Vector3 size, Vector3 at, Quaternion? rotation = null, bool unlit = false)
    {
        var r = ShapeRenderer.Add(go, shape, color, size, at);
        if (rotation is { } q) r.LocalRotation = q;
        r.Unlit = unlit;
    }
}
