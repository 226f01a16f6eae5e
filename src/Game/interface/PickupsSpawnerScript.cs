using System.Numerics;
using Zarnik.Engine;

/// <summary>Drops money where a hostile humanoid died, three deaths in four, 1.5 above the body.</summary>
public sealed class PickupsSpawnerScript : Component
{
    public const float DropHeight = 1.5f;

    public GameObject? moneyPickup;

    protected override void OnEnable() => HumanoidAi.OnAIDeadEvent += OnEnemyDead;

    protected override void OnDisable() => HumanoidAi.OnAIDeadEvent -= OnEnemyDead;

    private void OnEnemyDead(HumanoidAi enemy) => SpawnPickup(enemy.Transform);

    /// <summary>Called for each hostile humanoid death that is not a police officer's.</summary>
    public GameObject? SpawnPickup(Transform ai)
    {
        var roll = GameRandom.Range(0, 4);
        if (roll == 3 || moneyPickup is null) return null;
        var copy = Instantiate(moneyPickup, ai.Position + new Vector3(0f, DropHeight, 0f), ai.Rotation, Transform);
        copy.SetActive(true);
        return copy;
    }
}
