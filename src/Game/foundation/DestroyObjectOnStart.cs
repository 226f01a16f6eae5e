using Zarnik.Engine;

/// <summary>Removes scene objects that must not exist once this one shows.</summary>
public sealed class DestroyObjectOnStart : Component
{
    public List<GameObject?> listOfObjectTODestroy = new();

    protected override void OnEnable()
    {
        foreach (var o in listOfObjectTODestroy)
            if (o) Destroy(o!);
    }
}
