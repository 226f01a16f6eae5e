using Zarnik.Engine;

/// <summary>Switches off every gun model shown under a parent (the gun store's display).</summary>
public sealed class GunsChildManager : Component
{
    public Transform? GunsParent;

    public void DeactiveActiveChild()
    {
        if (GunsParent is null) return;
        for (var i = 0; i < GunsParent.ChildCount; i++)
        {
            var child = GunsParent.GetChild(i).GameObject;
            if (child.ActiveSelf) child.SetActive(false);
        }
    }
}
