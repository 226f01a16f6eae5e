using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// Puts the rewarded-video locks on the hero's special-attack buttons: the older attacks unlock for good after their
/// videos, the newer ones have a number of uses that one video refills, each counting the uses its attack announces. Abilities the settings do not list stay open.
/// </summary>
public static class AbilityLocksBuilder
{
    public static readonly (string Button, SpecialAbilityType Ability)[] UnlockedByVideos =
    [
        ("SuperKick", SpecialAbilityType.SUPERKICK_ATTACK), ("HulkSmash", SpecialAbilityType.GROUNDSMASH_ATTACK),
        ("Tornado", SpecialAbilityType.TORNADO_ATTACK), ("ThunderAttack", SpecialAbilityType.THUNDER_ATTACK),
        ("SharkAttack", SpecialAbilityType.SHARK_ATTACK), ("RunAttack", SpecialAbilityType.RUN_ATTACK),
        ("LazerEye", SpecialAbilityType.LAZER_ATTACK),
    ];

    public static readonly (string Button, SpecialAbilityType Ability)[] LimitedUses =
    [
        ("BlueBlazeAttackInput", SpecialAbilityType.BLUEBLAZE_ATTACK), ("FireRainAttackInput", SpecialAbilityType.FIRERAIN_ATTACK),
        ("HammerMagicAttackInput", SpecialAbilityType.HAMMER_ATTACK), ("SwordMagicAttackInput", SpecialAbilityType.SWORD_ATTACK),
        ("AttractionAttackInput", SpecialAbilityType.ATTRACTION_ATTACK), ("NewGroundSmash", SpecialAbilityType.NEW_GROUND_SMASH),
        ("ElectricWebAttack", SpecialAbilityType.ELECTRIC_WEB), ("KamehamehaAttack", SpecialAbilityType.BEAM_ATTACK),
        ("JumpSmash", SpecialAbilityType.JUMP_SMASH), ("FireThrow", SpecialAbilityType.BIG_FIREBALL),
    ];

    private static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.78f);

    public static void Attach(HeroControls controls)
    {
        foreach (var (name, ability) in UnlockedByVideos)
            if (controls.Buttons.TryGetValue(name, out var b)) AddUnlockLock(b, ability);
        foreach (var (name, ability) in LimitedUses)
            if (controls.Buttons.TryGetValue(name, out var b)) AddUseLimit(b, ability);
    }

    public static LockAbilityScript AddUnlockLock(ControlButton button, SpecialAbilityType ability)
    {
        var overlay = Overlay(button, button.Name + " Lock");
        var lockScript = overlay.GameObject.AddComponent<LockAbilityScript>();
        lockScript.abilityType = ability;
        lockScript.btnHandler = button;
        lockScript.abilitySprite = Sprite.Circle;
        // Locked until its settings say otherwise; the lock opens at start when they do.
        button.Enabled = false;
        return lockScript;
    }

    public static DIrectVideoAbilityLockHandler AddUseLimit(ControlButton button, SpecialAbilityType ability)
    {
        var handler = button.GameObject.AddComponent<DIrectVideoAbilityLockHandler>();
        handler.abilityType = ability;
        handler.simpleButton = button;
        var overlay = Overlay(button, button.Name + " Refill");
        handler.lockedDetails = overlay.GameObject;
        handler.showRewardedButton = overlay.GameObject.GetComponent<Button>();
        overlay.GameObject.SetActive(false);

        // Upper left: the upper right holds the key badge.
        var badge = UiFactory.Rect(button.Transform, button.Name + " Uses", AnchorPreset.TopLeft, new Vector2(4f, 4f), new Vector2(34f, 34f));
        UiFactory.Image(badge, UiFactory.Accent, Sprite.Circle).RaycastTarget = false;
        handler.attackLeftText = UiFactory.Label(UiFactory.Fill(badge.Transform, button.Name + " Uses Text"), string.Empty, 22f, UiFactory.Ink);
        handler.attacksLeftUI = badge.GameObject;
        badge.GameObject.SetActive(false);
        return handler;
    }

    // A shade over the button with a play mark; its own press offers the video.
    private static RectTransform Overlay(ControlButton button, string name)
    {
        var rt = UiFactory.Fill(button.Transform, name);
        UiFactory.Image(rt, Shade, Sprite.Circle.WithOutline(UiFactory.Accent, 3f));
        rt.GameObject.AddComponent<Button>();
        var icon = UiFactory.Rect(rt.Transform, name + " Play", AnchorPreset.MiddleCenter, new Vector2(3f, 0f), new Vector2(26f, 30f));
        icon.GameObject.AddComponent<PlayIcon>().Color = UiFactory.Accent;
        return rt;
    }
}
