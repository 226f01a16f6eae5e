using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A level's script for a group of its enemies: they react when play starts, appear one after another, or fail the
/// level when one of them reaches the end of its path.
/// </summary>
public sealed class LevelHandlerGamePlay : Component
{
    public GameObject?[] enemies = [];
    public bool useEvent;
    public bool addLevelFailEventOnPathComplet;
    public bool enableOneAfterOther;
    public float delay;
    public int totalEnemies;
    public UIEvent gameStartAction = new();

    protected override void OnEnable()
    {
        var manager = GameManager.Instance;
        if (manager is not null)
        {
            if (useEvent) manager.gameStartedEvent.AddListener(AlertAll);
            if (addLevelFailEventOnPathComplet)
                foreach (var enemy in enemies)
                    if (enemy && enemy!.GetComponent<SplineFollower>() is { } follower)
                        follower.PathCompleted += manager.OnPlayerHealthDown;
        }
        if (enableOneAfterOther) StartCoroutine(AppearOneAfterOther());
        manager?.gameStartedEvent.AddListener(GameStarted);
    }

    protected override void OnDisable() => GameManager.Instance?.gameStartedEvent.RemoveListener(GameStarted);

    // Each enemy's behaviour answers as if it had heard a shot.
    private void AlertAll()
    {
        foreach (var enemy in enemies)
            if (enemy) enemy!.SendMessage("BulletFired");
    }

    private IEnumerator AppearOneAfterOther()
    {
        foreach (var enemy in enemies)
        {
            if (!enemy) continue;
            if (!enemy!.ActiveSelf) enemy.SetActive(true);
            yield return new WaitForEndOfFrame();
            yield return new WaitForSeconds(GameRandom.Range(0.013f, Math.Max(0.013f, delay)));
        }
    }

    public void GameStarted() => gameStartAction.Invoke();

    public void LevelFail() => GameManager.Instance?.OnPlayerHealthDown();
}
