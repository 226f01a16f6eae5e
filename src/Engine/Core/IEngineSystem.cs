namespace Zarnik.Engine;

/// <summary>
/// An engine-wide service that takes part in the frame (physics, UI events, audio). Every hook has an empty default.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After input is read, before any update of the frame.</summary>
    void BeginFrame() { }

    /// <summary>Once per physics step, after every FixedUpdate.</summary>
    void FixedStep(float stepSeconds) { }

    /// <summary>After LateUpdate, before destruction takes effect.</summary>
    void EndFrame() { }

    /// <summary>Adds what the system shows to the frame's draw list.</summary>
    void Draw(DrawList list) { }

    /// <summary>A scene's objects are about to be destroyed by a load.</summary>
    void SceneUnloading(Scene scene) { }
}
