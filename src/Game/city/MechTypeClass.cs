/// <summary>How far an anti-aircraft gun sees and shoots.</summary>
public sealed class MechTypeClass
{
    public float distanceToDetect = 120f;
    public float distanceToAttack = 90f;
}
