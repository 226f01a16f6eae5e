using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The hero's reward for a finished quest, in a fixed order: the celebration effect and sound, then the
/// quest-complete narration with "MISSION COMPLETED", then the music and the quest's points as a coin popup, then the
/// two events that let the level-complete panel take over. Open-world quests use the quest settings' waits, career
/// quests fixed ones.
/// </summary>
public sealed class PlayerRewardsAndEffectsAfterQuestComplete : Component
{
    public const string CompletedText = "MISSION COMPLETED";
    public const string CompletedHeading = "CONGRATULATIONS!";

    /// <summary>Seconds between the coin popup and the events that hand over to the level-complete panel.</summary>
    public const float AfterPointsWait = 6f;

    public const float CareerEffectWait = 4f;
    public const float EffectSeconds = 2f;
    public const float CareerTextWait = 3.5f;

    [field: RunState] public static event QuestManagerScript.QuestEvent? pointsAddedEvent;
    [field: RunState] public static event Action? questCompletePopupClosedEvent;

    public GameObject? playerEffect;
    public AudioClip? questCompleteAudioClip;
    public bool isCareerMode;

    private bool listensToOpenWorld;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        if (isCareerMode) return;
        QuestManagerScript.QuestCompleteWithSettings += RewardsAndEffects;
        listensToOpenWorld = true;
    }

    protected override void OnDisable()
    {
        if (!listensToOpenWorld) return;
        QuestManagerScript.QuestCompleteWithSettings -= RewardsAndEffects;
        listensToOpenWorld = false;
    }

    public void RewardsAndEffects(QuestScript? completedQuest, QuestSettings qSettings) => StartCoroutine(OpenWorldRoutine(completedQuest, qSettings));

    /// <summary>The career sequence (the career manager raises it when it lands).</summary>
    public void RewardsAndEffects(QuestScript? completedQuest) => StartCoroutine(CareerRoutine(completedQuest));

    private IEnumerator OpenWorldRoutine(QuestScript? quest, QuestSettings settings)
    {
        // The quest's objects are cleared before the points are paid: what is needed of it is taken now.
        var points = quest?.questRelatedInfo.questPoints ?? 0;
        Celebrate();
        yield return new WaitForSeconds(settings.waitbeforeCompletingQuest);
        SoundManager.Instance?.PlayNarrator(questCompleteAudioClip);
        ObjectiveManager.instance?.StartText(CompletedText, CompletedHeading);
        yield return new WaitForSeconds(settings.waitBeforeDespawningCurrentQuest);
        SoundManager.Instance?.PlayQuestCompleteMusic();
        AddPoints(points);
        yield return new WaitForSeconds(AfterPointsWait);
        // The event rests on the quest's data, not on its object: that was despawned seconds ago.
        if (pointsAddedEvent is not null && QuestManagerScript.instance is { } m && !m.AreAllQuestsComplete()) pointsAddedEvent(quest);
        questCompletePopupClosedEvent?.Invoke();
    }

    private IEnumerator CareerRoutine(QuestScript? quest)
    {
        var points = quest?.questRelatedInfo.questPoints ?? 0;
        Celebrate();
        yield return new WaitForSeconds(CareerEffectWait);
        ObjectiveManager.instance?.StartText(CompletedText, CompletedHeading);
        yield return new WaitForSeconds(CareerTextWait);
        AddPoints(points);
        questCompletePopupClosedEvent?.Invoke();
    }

    private void Celebrate()
    {
        var form = PlayerManager.instance?.currentPlayer;
        if (playerEffect is not null && form is not null)
        {
            var fx = Instantiate(playerEffect, form);
            fx.Transform.Position = form.Position;
            fx.Transform.Rotation = playerEffect.Transform.Rotation;
            Destroy(fx, EffectSeconds);
        }
        SoundManager.Instance?.questCompleteSource?.Play();
    }

    private static void AddPoints(int points)
    {
        // A quest without points (the weapon-equip quest, paid by its popup) shows no "+0".
        if (points <= 0) return;
        var form = PlayerManager.instance?.currentPlayer;
        LocalGameManager.instance?.AddPoints(points, form?.Position ?? Vector3.Zero);
    }
}
