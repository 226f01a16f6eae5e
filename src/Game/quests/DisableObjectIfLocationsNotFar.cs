using Zarnik.Engine;

/// <summary>An object that exists only while the remote switch places quests far away.</summary>
public sealed class DisableObjectIfLocationsNotFar : Component
{
    protected override void OnEnable()
    {
        if (!(GlobalGameManager.Instance?.areLocationsFar ?? false)) GameObject.SetActive(false);
    }
}
