using Zarnik.Engine;

namespace YVK;

/// <summary>One effect pool: copies of a template up to a budget, then round-robin reuse.</summary>
public sealed class Pool
{
    public string poolId = string.Empty;
    public GameObject? template;
    public int budget = 5;
    public List<GameObject> createdObjects = new();
    public int index;

    /// <summary>A new copy while under budget; afterwards the next copy after the cursor (the first reuse is copy 1).</summary>
    public GameObject? GetObject()
    {
        // A copy destroyed with its scene or its holder would be handed out dead: drop such copies first.
        createdObjects.RemoveAll(o => !o);
        if (createdObjects.Count < budget)
        {
            if (template is null) return null;
            var copy = EngineObject.Instantiate(template);
            createdObjects.Add(copy);
            return copy;
        }
        index++;
        if (index >= createdObjects.Count) index = 0;
        return createdObjects[index];
    }

    /// <summary>Forgets the copies (they are not destroyed); the cursor stays.</summary>
    public void Clear() => createdObjects.Clear();
}
