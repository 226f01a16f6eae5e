using Zarnik.Engine;

namespace YVK;

/// <summary>Settings of an obstacle for cars, kept for scene data; nothing reads them.</summary>
// Settings only; the obstacle cars that later quests place carry it as a marker.
public sealed class AICarObstacleScript : Component
{
    public float damage = 1f;
    public GameObject? hitEffect;
    public bool removeOnHit;
    public float randomRotation = 360f;
}
