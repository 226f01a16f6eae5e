using System.Numerics;
using Zarnik.Engine;

/// <summary>A health bar floating over an enemy, turned to the camera: the value from 0 to its maximum. With a
/// <see cref="slider"/> (the humanoids' world-space health slider) it shows that slider's range and value; with an
/// <see cref="image"/> (a filled bar) its fill, anchored at the right end when the fill starts from there.</summary>
public sealed class EnemyHealthBar : Component, IDrawable
{
    public float minValue;
    public float maxValue = 100f;
    public float value = 100f;
    public float height = 3f;
    public float width = 2.4f;
    public Zarnik.Engine.UI.Slider? slider;
    public Zarnik.Engine.UI.Image? image;

    public void Draw(DrawList list)
    {
        if (slider is not null)
        {
            minValue = slider.MinValue;
            maxValue = slider.MaxValue;
            value = slider.Value;
        }
        var fromRight = false;
        if (image is not null)
        {
            minValue = 0f;
            maxValue = 1f;
            value = image.FillAmount;
            fromRight = image.FillOrigin == Zarnik.Engine.UI.FillOrigin.Right;
        }
        if (value <= minValue || Camera.Main is not { } cam) return;
        var fill = Math.Clamp((value - minValue) / Math.Max(1e-3f, maxValue - minValue), 0f, 1f);
        var at = Transform.Position + new Vector3(0f, height, 0f);
        var face = cam.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, face);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(width + 0.1f, 0.28f, 0.02f) * Matrix4x4.CreateFromQuaternion(face) * Matrix4x4.CreateTranslation(at), new Color(0.08f, 0.06f, 0.06f)));
        var centre = at + right * (width * (1f - fill) * 0.5f * (fromRight ? 1f : -1f)) - Vector3.Transform(Vector3.UnitZ, face) * 0.03f;
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cube, Matrix4x4.CreateScale(width * fill, 0.2f, 0.02f) * Matrix4x4.CreateFromQuaternion(face) * Matrix4x4.CreateTranslation(centre), new Color(0.9f, 0.15f, 0.1f)));
    }
}
