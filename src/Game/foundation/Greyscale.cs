using Zarnik.Engine;

/// <summary>A camera effect that washes the colour out of the view by "_Power" (0 leaves it as it is, 1 all grey).</summary>
public sealed class Greyscale : Component, IDrawable
{
    public const string PowerProperty = "_Power";
    private const float FullWash = 0.85f;

    public Material? mat;

    protected override void Start()
    {
        mat ??= new Material("Hidden/Greyscale");
        mat.SetFloat(PowerProperty, 0f);
    }

    public void Draw(DrawList list)
    {
        var power = Math.Clamp(mat?.GetFloat(PowerProperty) ?? 0f, 0f, 1f);
        if (power <= 0f) return;
        list.Rect(0f, 0f, Screen.Width, Screen.Height, new Color(0.5f, 0.5f, 0.5f, power * FullWash));
    }
}
