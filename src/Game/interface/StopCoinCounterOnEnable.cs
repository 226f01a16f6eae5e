using Zarnik.Engine;

/// <summary>Stops the gameplay coin display's count and its sound whenever this object is shown.</summary>
// Waits for the shop and reward panels that stop the coin count-up when they open.
public sealed class StopCoinCounterOnEnable : Component
{
    protected override void OnEnable() => UIManager.instance?.hudPanel?.StopCoinsCounter();
}
