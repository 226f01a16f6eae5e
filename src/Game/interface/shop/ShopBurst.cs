using System.Numerics;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>A short spray of sparks on the preview stand that removes itself after <see cref="lifeSeconds"/> of real time.</summary>
public sealed class ShopBurst : Component
{
    public float lifeSeconds = 1.5f;
    private float age;

    public void Configure(Color color, float size)
    {
        var e = GameObject.GetComponent<ParticleEmitter>() ?? GameObject.AddComponent<ParticleEmitter>();
        e.Burst = (int)(24 * size);
        e.Speed = 2.5f * size;
        e.Spread = 0.9f;
        e.Direction = Vector3.UnitY;
        e.EmitRadius = 0.6f;
        e.StartSize = 0.12f * size;
        e.EndSize = 0.02f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.Gravity = -3f;
    }

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        if (age >= lifeSeconds) Destroy(GameObject);
    }
}
