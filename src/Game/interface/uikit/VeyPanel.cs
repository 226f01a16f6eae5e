using Zarnik.Engine;

/// <summary>Base of the library's user panels; its operations do nothing until a panel overrides them.</summary>
public class VeyPanel : Component
{
    public virtual void initMessageWithParameters(string headingText, string contentText, Action? tweenInComplete, Action? tweenOutComplete, Action<bool>? returnAction)
    {
    }

    public virtual void okButtonPressed()
    {
    }

    public virtual void crossButtonPressed()
    {
    }
}
