namespace Zarnik.Engine;

/// <summary>What stands at the end of a traffic lane: a light, a sign, a barrier. Vehicles ask it before they pass.</summary>
public interface ITrafficSignal
{
    /// <summary>True while vehicles may cross the lane's end.</summary>
    bool AllowsPassage { get; }
}
