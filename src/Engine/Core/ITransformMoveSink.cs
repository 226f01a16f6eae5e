namespace Zarnik.Engine;

/// <summary>Hears that a watched <see cref="Transform"/>'s world pose changed; it calls <see cref="Transform.TakeMove"/> when it has looked.</summary>
internal interface ITransformMoveSink
{
    void TransformMoved(Transform transform);
}
