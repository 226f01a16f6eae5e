namespace Zarnik.Engine;

/// <summary>A UI element that a script (or a test) can click by its object's name, as a pointer click would.</summary>
public interface IScriptClickable
{
    /// <summary>Performs the click; false when the element is hidden, blocked or not interactable.</summary>
    bool ScriptClick();
}
