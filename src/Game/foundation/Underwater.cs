/*
 * Compares the object's world height with waterHeight every frame and writes the scene-wide fog
 * switch either way, so fog set elsewhere lasts only until the next Update.
 */
using Zarnik.Engine;

/// <summary>Fog while the object is below the water line.</summary>
public sealed class Underwater : Component
{
    public float waterHeight;
    public bool isUnderwater;
    public Color normalColor = Color.White;
    public Color underwaterColor = Color.White;

    protected override void Update()
    {
        // Exactly at waterHeight counts as above water.
        isUnderwater = Transform.Position.Y < waterHeight;
        if (isUnderwater) SetUnderwater();
        else SetNormal();
    }

    public void SetUnderwater() => RenderSettings.Fog = true;

    public void SetNormal() => RenderSettings.Fog = false;
}
