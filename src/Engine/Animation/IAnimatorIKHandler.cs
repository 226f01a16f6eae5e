namespace Zarnik.Engine;

/// <summary>A component on an animator's object called after each step for every layer with an IK pass, where it sets
/// IK goals and look-at weights.</summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}
