using System.Numerics;
using Zarnik.Engine;

/// <summary>Drifts the cloud layer's texture with game time.</summary>
public sealed class ScrollUV_Clouds : Component
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public ShapeRenderer? _myRenderer;
    public bool scroll = true;

    protected override void Start()
    {
        _myRenderer = GetComponent<ShapeRenderer>();
        if (_myRenderer is null) Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (!scroll || _myRenderer?.Material is not { } material) return;
        // From the clock, not accumulated: switched back on, the layer is where it would have drifted to.
        var time = Time.GameTime;
        material.MainTextureOffset = new Vector2(time * horizontalScrollSpeed, time * verticalScrollSpeed);
    }

    public void DoActivateTrigger() => scroll = !scroll;
}
