using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Draws a pictogram over the prompt's picture for what the video is for, so the player sees at a glance whether it
/// opens a mode, skips a scene or refills an ability. Set when the picture shows and each time the prompt opens again
/// while it is up; keeps the last pictogram for prompts without a type.
/// </summary>
public sealed class RewardPromptPicture : Component
{
    public ControlIcon? icon;
    public WatchAdsToUnlockSniperMode? gate;
    public RewardPromptPanel? panel;

    protected override void OnEnable()
    {
        Refresh(true);
        panel?.popupEnabledEvent.AddListener(Refresh);
    }

    protected override void OnDisable() => panel?.popupEnabledEvent.RemoveListener(Refresh);

    private void Refresh(bool opened)
    {
        if (!opened || !icon || !gate) return;
        var kind = KindFor(gate!.selectedType);
        if (kind != ControlIconKind.None) icon!.Kind = kind;
    }

    public static ControlIconKind KindFor(RewardPromptType type) => type switch
    {
        RewardPromptType.MODE or RewardPromptType.SNIPERLEVEL => ControlIconKind.Crosshair,
        RewardPromptType.CMMODE or RewardPromptType.CMLEVEL => ControlIconKind.Suit,
        RewardPromptType.INTROCUTSCENE or RewardPromptType.TUTORIAL or RewardPromptType.GP_CUTSCENE => ControlIconKind.ArrowRight,
        RewardPromptType.PLAYER_ABILITY => ControlIconKind.Flame,
        RewardPromptType.PLAYER_STAMINA => ControlIconKind.Sprint,
        RewardPromptType.BOSS_LEVEL => ControlIconKind.Smash,
        RewardPromptType.SHOPITEM => ControlIconKind.Sword,
        _ => ControlIconKind.None,
    };
}
