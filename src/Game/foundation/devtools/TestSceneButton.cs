using Zarnik.Engine;

/// <summary>A test scene's button; pressing it does nothing.</summary>
public sealed class TestSceneButton : Component
{
    public bool loadScene = true;

    public void OnPress() { }
}
