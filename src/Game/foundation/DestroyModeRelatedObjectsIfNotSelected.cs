using Zarnik.Engine;

/// <summary>Keeps only the objects of the mode being played: career mode drops the open-world ones, every other mode the career ones.</summary>
// Waits for the mode-specific objects of the gameplay scene's quest roots.
public class DestroyModeRelatedObjectsIfNotSelected : Component
{
    public List<GameObject?> careerModeObjects = new();
    public List<GameObject?> openWorldModeObjects = new();

    protected override void Awake()
    {
        var drop = HelperFunctionsZK.isCareerMode() ? openWorldModeObjects : careerModeObjects;
        foreach (var go in drop)
            if (go) Destroy(go);
    }
}
