namespace YVK;

/// <summary>A body that must stop driving itself for a moment before the super kick throws it.</summary>
public interface IKickHelper
{
    void PauseForAWhile();
}
