namespace Zarnik.Engine;

/// <summary>Which state behaviour callback to make.</summary>
internal enum BehaviourCall
{
    Enter,
    Update,
    Exit,
}
