using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The three materials the hero's models are drawn with (robot body, robot face plate, bike body), one of each per
/// run, shared by the hero, the shop's preview and the menu's models, so a skin put on one shows on all of them; and
/// the textures of the skins: the default robot and bike and the four robot and three bike skins of the shop. A texture
/// is a strip of texels: the body's metal, light metal, joints, trim and glow; the face's metal, dark, visor and trim;
/// the bike's paint, dark parts and lamp.
/// </summary>
public static class RobotSkins
{
    public const string MainTex = "_MainTex";
    public const string EmissionMap = "_EmissionMap";
    public const string DetailAlbedoMap = "_DetailAlbedoMap";

    public const int BodyMetal = 0, BodyLight = 1, BodyJoint = 2, BodyTrim = 3, BodyGlow = 4;
    public const int FaceMetal = 0, FaceDark = 1, FaceVisor = 2, FaceTrim = 3;
    public const int BikePaint = 0, BikeDark = 1, BikeLamp = 2;

    public static readonly Texture DefaultBody = Body("Default Body", RobotRigPalette.Metal, RobotRigPalette.MetalLight, RobotRigPalette.Joint, RobotRigPalette.Accent, RobotRigPalette.Visor);
    public static readonly Texture DefaultFace = Face("Default Face", RobotRigPalette.Metal, RobotRigPalette.Joint, RobotRigPalette.Visor, RobotRigPalette.Accent);
    public static readonly Texture DefaultBike = new("Default Bike", new Color(0.78f, 0.1f, 0.1f), new Color(0.12f, 0.12f, 0.14f), new Color(1f, 0.95f, 0.75f));

    /// <summary>Robot skins in the order of the shop's SKIN items: crimson, cobalt, jade, gold.</summary>
    public static readonly (Texture Body, Texture Face)[] RobotSkinTextures =
    [
        Skin("Crimson", new Color(0.74f, 0.16f, 0.15f), new Color(0.9f, 0.32f, 0.28f), new Color(0.16f, 0.1f, 0.11f), new Color(0.95f, 0.8f, 0.35f), new Color(1f, 0.55f, 0.3f)),
        Skin("Cobalt", new Color(0.16f, 0.3f, 0.78f), new Color(0.38f, 0.52f, 0.95f), new Color(0.1f, 0.12f, 0.2f), new Color(0.92f, 0.94f, 0.98f), new Color(0.45f, 0.85f, 1f)),
        Skin("Jade", new Color(0.13f, 0.58f, 0.36f), new Color(0.4f, 0.8f, 0.55f), new Color(0.08f, 0.15f, 0.12f), new Color(0.15f, 0.16f, 0.18f), new Color(0.6f, 1f, 0.5f)),
        Skin("Gold", new Color(0.86f, 0.66f, 0.16f), new Color(1f, 0.84f, 0.4f), new Color(0.2f, 0.15f, 0.08f), new Color(0.14f, 0.14f, 0.16f), new Color(1f, 0.35f, 0.2f)),
    ];

    /// <summary>Bike skins in the order of the shop's VEHICLES items: night, flame, ice.</summary>
    public static readonly Texture[] BikeSkinTextures =
    [
        new("Night Rider", new Color(0.3f, 0.33f, 0.38f), new Color(0.06f, 0.06f, 0.08f), new Color(0.6f, 0.85f, 1f)),
        new("Flame Rider", new Color(1f, 0.36f, 0.1f), new Color(0.18f, 0.08f, 0.05f), new Color(1f, 0.9f, 0.4f)),
        new("Ice Rider", new Color(0.5f, 0.85f, 1f), new Color(0.85f, 0.9f, 0.95f), new Color(0.7f, 1f, 1f)),
    ];

    [RunState]
    private static Material? body;
    [RunState]
    private static Material? face;
    [RunState]
    private static Material? bike;

    /// <summary>The robot body material of this run, wearing the default skin at first.</summary>
    public static Material BodyMaterial => body ??= Fresh("Robot Body", DefaultBody);

    public static Material FaceMaterial => face ??= Fresh("Robot Face Plate", DefaultFace);

    public static Material BikeMaterial => bike ??= Fresh("Bike Body", DefaultBike);

    private static Material Fresh(string name, Texture texture)
    {
        var m = new Material(name);
        foreach (var property in new[] { MainTex, EmissionMap, DetailAlbedoMap }) m.SetTexture(property, texture);
        return m;
    }

    private static Texture Body(string name, Color metal, Color light, Color joint, Color trim, Color glow) => new(name, metal, light, joint, trim, glow);

    private static Texture Face(string name, Color metal, Color dark, Color visor, Color trim) => new(name, metal, dark, visor, trim);

    private static (Texture, Texture) Skin(string name, Color metal, Color light, Color joint, Color trim, Color glow) =>
        (Body(name + " Body", metal, light, joint, trim, glow), Face(name + " Face", metal, joint, glow, trim));

    /// <summary>Draws a built robot with the shared materials: the head's own plates with the face plate, every other
    /// plate of the body with the body material; each plate keeps its part of the strip (trim reads the detail map,
    /// glowing parts the emission map).</summary>
    public static void Bind(RobotRigJoints joints, Transform root)
    {
        foreach (var r in root.GameObject.GetComponentsInChildren<ShapeRenderer>(true))
        {
            var onHead = r.Transform == joints.Head;
            if (onHead) BindFace(r);
            else if (IsRigJoint(joints, r.Transform)) BindBody(r);
        }
    }

    private static bool IsRigJoint(RobotRigJoints j, Transform t) =>
        t == j.Hips || t == j.Spine || t == j.LeftShoulder || t == j.RightShoulder || t == j.LeftUpperArm || t == j.RightUpperArm ||
        t == j.LeftLowerArm || t == j.RightLowerArm || t == j.LeftHand || t == j.RightHand || t == j.LeftUpperLeg || t == j.RightUpperLeg ||
        t == j.LeftLowerLeg || t == j.RightLowerLeg || t == j.LeftFoot || t == j.RightFoot;

    private static void BindBody(ShapeRenderer r)
    {
        var c = r.Color;
        if (c == RobotRigPalette.Metal) Use(r, BodyMaterial, MainTex, BodyMetal);
        else if (c == RobotRigPalette.MetalLight) Use(r, BodyMaterial, MainTex, BodyLight);
        else if (c == RobotRigPalette.Joint) Use(r, BodyMaterial, MainTex, BodyJoint);
        else if (c == RobotRigPalette.Accent) Use(r, BodyMaterial, DetailAlbedoMap, BodyTrim);
        else if (c == RobotRigPalette.Visor) Use(r, BodyMaterial, EmissionMap, BodyGlow);
    }

    private static void BindFace(ShapeRenderer r)
    {
        var c = r.Color;
        if (c == RobotRigPalette.Metal) Use(r, FaceMaterial, MainTex, FaceMetal);
        else if (c == RobotRigPalette.Joint) Use(r, FaceMaterial, MainTex, FaceDark);
        else if (c == RobotRigPalette.Visor) Use(r, FaceMaterial, EmissionMap, FaceVisor);
        else if (c == RobotRigPalette.Accent) Use(r, FaceMaterial, DetailAlbedoMap, FaceTrim);
    }

    /// <summary>Draws a bike body with the shared bike material: the paint and dark parts from the main texture, the
    /// lamp from the emission map; wheels keep their own colours.</summary>
    public static void BindBike(GameObject bikeRoot)
    {
        foreach (var r in bikeRoot.GetComponentsInChildren<ShapeRenderer>(true))
            switch (r.GameObject.Name)
            {
                case "Frame" or "Tank":
                    Use(r, BikeMaterial, MainTex, BikePaint);
                    break;
                case "Engine" or "Seat":
                    Use(r, BikeMaterial, MainTex, BikeDark);
                    break;
                case "Headlight":
                    Use(r, BikeMaterial, EmissionMap, BikeLamp);
                    break;
            }
    }

    private static void Use(ShapeRenderer r, Material m, string property, int texel)
    {
        r.Material = m;
        r.TextureProperty = property;
        r.Texel = texel;
    }
}
