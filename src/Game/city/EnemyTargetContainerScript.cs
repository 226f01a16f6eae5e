using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Holds a fight's edge-of-screen enemy markers, so that one call can take their distance labels away.</summary>
public sealed class EnemyTargetContainerScript : Component
{
    public List<OffscreenIndicatorTarget?> targets = new();

    public void DisableDistanceTexts()
    {
        var count = 0;
        foreach (var target in targets)
        {
            if (target is null || !target) continue;
            target.ShowDistance = false;
            count++;
        }
        QuestTrace.Write($"enemy distance labels off {count}");
    }
}
