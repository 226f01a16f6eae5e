using Zarnik.Engine;

/// <summary>Sits on the objective panel; the end of its out animation calls <see cref="DisablePanel"/>.</summary>
public sealed class ObjectivePanelAnimation : Component
{
    public void DisablePanel() => ObjectiveManager.instance?.panel?.SetActive(false);
}
