using Zarnik.Engine;

/// <summary>Authoring tool: a chain of placed objects turned so each faces the next.</summary>
// Authoring aid: city chains built by hand list their placed objects here; the generated city needs none.
public sealed class TemplateContainer : Component
{
    public List<Transform> Templates = new();

    /// <summary>Each object looks at the next; the last takes the rotation of the one before it.</summary>
    public void UpdateRotation()
    {
        for (int i = 1; i < Templates.Count; i++)
        {
            Templates[i - 1].LookAt(Templates[i]);
            Templates[i].Rotation = Templates[i - 1].Rotation;
        }
    }
}
