using System.Numerics;
using Zarnik.Engine;

/// <summary>Spins a rewarded panel's decoration in real time, so it turns while play is paused.</summary>
public class RewardedSpinner : Component
{
    public float degreesPerSecond = 90f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.UnscaledDeltaTime));
}
