using Zarnik.Engine;

/// <summary>Logs the time scale every frame.</summary>
public sealed class LogTimeScale : Component
{
    protected override void Update() => Debug.Log("TimeScale: " + Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
