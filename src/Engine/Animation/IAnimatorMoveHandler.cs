namespace Zarnik.Engine;

/// <summary>
/// A component on an animator's object that takes over root motion: after each step the animator calls it instead of
/// moving the transform itself; it reads <see cref="Animator.DeltaPosition"/> and <see cref="Animator.DeltaRotation"/>.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
