using Zarnik.Engine;

/// <summary>A prop that walks forward while an event list says so, turning back after every eighth stop.</summary>
public sealed class Movement : Component
{
    private const float Speed = 10f;
    private const int StompsPerLeg = 8;

    public bool move;
    public int stomps;
    public int direction = 1;

    public void Move() => move = true;

    public void StopMove()
    {
        move = false;
        if (++stomps < StompsPerLeg) return;
        stomps = 0;
        direction = -direction;
    }

    protected override void Update()
    {
        if (move) Transform.Position += Transform.Forward * (Speed * direction * Time.DeltaTime);
    }
}
