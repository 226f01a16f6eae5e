using Zarnik.Engine;

/// <summary>Shows an object as soon as this one is created.</summary>
public sealed class EnableGivenObjectOnAwake : Component
{
    public GameObject? objectToEnable;

    protected override void Awake()
    {
        if (objectToEnable) objectToEnable!.SetActive(true);
    }
}
