using Zarnik.Engine;

/// <summary>Creates a copy of its environment template, at the template's own pose and with no parent, each time it is enabled.</summary>
public class InstantiateEnvironment : Component
{
    public GameObject? environment;

    protected override void OnEnable()
    {
        if (environment is not { } template || !template) return;
        Instantiate(template, template.Transform.Position, template.Transform.Rotation);
    }
}
