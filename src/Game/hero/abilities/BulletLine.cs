using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The pooled tracer of ray-cast guns: a line from the muzzle to the hit point that streaks on along the shot
/// and goes out after 2 s.</summary>
public sealed class BulletLine : Component, IDrawable
{
    public float remaingTime = 2f;
    public Vector3 direction;
    public Vector3[] pos = new Vector3[2];
    public Color color = new(1f, 0.9f, 0.55f);

    protected override void OnEnable() => remaingTime = 2f;

    protected override void Update()
    {
        var step = direction * (150f * Time.DeltaTime);
        pos[0] += step;
        pos[1] += step;
        remaingTime -= Time.DeltaTime;
        if (remaingTime <= 0f) GameObject.SetActive(false);
    }

    public void Draw(DrawList list) => list.Line(pos[0], pos[1], color);
}
