using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The open world's mission enemy container: gangster and leader templates and the scene's pointer arrows.</summary>
public static class EnemyContainerBuilder
{
    public static EnemyContainer Build(IEnumerable<ArrowLookAtEnemy?> arrows)
    {
        var go = new GameObject("EnemyContainer");
        var container = go.AddComponent<EnemyContainer>();
        container.enemies = [Marked(EnemyBuilder.Template(EnemyBuilder.Kind.Gangster)), Marked(EnemyBuilder.Template(EnemyBuilder.Kind.Leader))];
        container.arrowsList = arrows.ToList();
        return container;
    }

    private static GameObject Marked(GameObject template)
    {
        EnemyBuilder.Marked(template);
        return template;
    }
}
