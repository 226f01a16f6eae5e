using Zarnik.Engine;

/// <summary>Marks an enemy place in the editor, coloured by its group's number.</summary>
public sealed class EnemyPositionGizmo : Component
{
    private static readonly Color[] Colors =
    [
        new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 0f), new(0.5f, 0.5f, 0.5f),
        new(0f, 1f, 0f), new(1f, 1f, 1f), new(0f, 1f, 1f), new(1f, 0f, 1f),
    ];

    /// <summary>The colour of the group named by the parent's number (red for anything else).</summary>
    public Color GizmoColor() =>
        int.TryParse(Transform.Parent?.GameObject.Name, out var n) && n >= 0 && n < Colors.Length ? Colors[n] : Colors[0];
}
