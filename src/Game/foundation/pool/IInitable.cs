namespace YVK.Global;

/// <summary>Implemented by components of pooled templates that reset themselves when taken from the pool
/// (<see cref="Init"/>) and when returned (<see cref="DeInit"/>).</summary>
public interface IInitable
{
    void Init();

    void DeInit();
}
