using Zarnik.Engine;

/// <summary>
/// On a quest with marked enemies: the markers' distances guide the hero to the fight, and once he reaches the
/// quest's place they have done their work, so the labels go and the markers stay.
/// </summary>
public sealed class DisableDistanceTextsOnLocationReached : QuestLocationReachedListener
{
    public EnemyTargetContainerScript? container;

    protected override void Reached()
    {
        if (container is { } c && c) c.DisableDistanceTexts();
    }
}
