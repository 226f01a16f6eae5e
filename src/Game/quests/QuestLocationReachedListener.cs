using Zarnik.Engine;

/// <summary>Hears, while enabled, either quest manager say that the hero reached the running quest's place.</summary>
public abstract class QuestLocationReachedListener : Component
{
    protected override void OnEnable()
    {
        QuestManagerScript.OnLocationReachedEvent += Reached;
        QuestManagerScriptCareerMode.OnLocationReachedEvent += Reached;
    }

    protected override void OnDisable()
    {
        QuestManagerScript.OnLocationReachedEvent -= Reached;
        QuestManagerScriptCareerMode.OnLocationReachedEvent -= Reached;
    }

    protected abstract void Reached();
}
