using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A sniper rifle's model, drawn from primitives while its gun camera is on (the scope up switches that camera off, so
/// the rifle leaves the view) and kicked back for a moment when its animator enters "Shoot".
/// </summary>
public sealed class RifleModel : Component, IDrawable
{
    public Camera? gunCamera;
    public Animator? animator;
    public Color body = new(0.16f, 0.17f, 0.16f);
    public Color stock = new(0.34f, 0.24f, 0.14f);
    public Color metal = new(0.08f, 0.08f, 0.09f);
    public float barrel = 0.75f;
    public bool automatic;

    private float kick;

    protected override void Update()
    {
        var shooting = animator && animator!.GetCurrentAnimatorStateInfo(0).IsName("Shoot");
        kick = shooting ? 1f : MathF.Max(0f, kick - Time.UnscaledDeltaTime * 6f);
    }

    public void Draw(DrawList list)
    {
        if (gunCamera is { } cam && !cam.Enabled) return;
        var world = Matrix4x4.CreateTranslation(0f, kick * 0.01f, -kick * 0.06f) * Transform.LocalToWorldMatrix;
        Box(list, world, new Vector3(0.07f, 0.09f, 0.5f), new Vector3(0f, 0f, 0f), body);
        Box(list, world, new Vector3(0.06f, 0.12f, 0.3f), new Vector3(0f, -0.04f, -0.36f), stock);
        Box(list, world, new Vector3(0.03f, 0.03f, barrel), new Vector3(0f, 0.015f, 0.25f + barrel * 0.5f), metal);
        if (automatic)
        {
            Box(list, world, new Vector3(0.04f, 0.16f, 0.08f), new Vector3(0f, -0.1f, 0.08f), metal);
            Box(list, world, new Vector3(0.02f, 0.05f, 0.04f), new Vector3(0f, 0.07f, 0.1f), metal);
        }
        else
        {
            Box(list, world, new Vector3(0.06f, 0.06f, 0.34f), new Vector3(0f, 0.09f, 0.05f), metal);
            Box(list, world, new Vector3(0.075f, 0.075f, 0.05f), new Vector3(0f, 0.09f, 0.23f), metal);
        }
    }

    private static void Box(DrawList list, Matrix4x4 world, Vector3 size, Vector3 at, Color color) =>
        list.Mesh(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at) * world, color);
}
