using Zarnik.Engine;

/// <summary>Switches one heavy scene object on and off on request.</summary>
public class ManualOptimizationsScript : Component
{
    [RunState]
    public static ManualOptimizationsScript? instance;

    public GameObject? bank;

    protected override void Awake()
    {
        if (!instance) instance = this;
    }

    public void EnableBank(bool enable)
    {
        if (bank) bank!.SetActive(enable);
    }
}
