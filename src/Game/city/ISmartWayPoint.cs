using Zarnik.Engine;

/// <summary>A road point a police car may appear on; once used it stays taken for a few seconds.</summary>
public sealed class ISmartWayPoint : Component
{
    public const float OccupiedFor = 5f;

    public bool occupied;

    public void SetOccupied()
    {
        occupied = true;
        Invoke(nameof(UnOccupy), OccupiedFor);
    }

    public void UnOccupy() => occupied = false;
}
