using Zarnik.Engine;

/// <summary>Removes a tutorial-only object once the sniper tutorial has been completed.</summary>
public sealed class DisableObjetIfTutorialComplete : Component
{
    protected override void Start()
    {
        if (Prefs.GetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE) == 1) GameObject.SetActive(false);
    }
}
