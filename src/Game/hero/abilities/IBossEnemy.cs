namespace YVK;

/// <summary>Marks the boss mode's enemy, which thrown damage objects leave alone.</summary>
public interface IBossEnemy
{
}
