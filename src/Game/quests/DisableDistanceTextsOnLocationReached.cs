using Zarnik.Engine;

/// <summary>
/// On a quest with marked enemies: the markers' distances guide the hero to the fight, and once he reaches the
/// quest's place they have done their work, so the labels go and the markers stay.
/// </summary>
public sealed class DisableDistanceTextsOnLocationReached : Component
{
    public EnemyTargetContainerScript? container;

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

    private void Reached()
    {
        if (container is { } c && c) c.DisableDistanceTexts();
    }
}
