using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Shared questions and small operations: which scene is active, stored one-shot flags, the low-end device test,
/// transform helpers and an unscaled delayed call. None of them guards against a missing manager.
/// </summary>
public static class HelperFunctionsZK
{
    private const string WeaponEquipQuestKey = "IsWeaponEquipQuestComplete";
    private const string QuestMapTutorialKey = "IsQuestMapTutorialComplete";

    // ---- active scene ----

    public static bool IsMMSceneLoaded() => SceneManager.ActiveSceneName == ZKConstants.MAINMENU_SCENE_NAME;

    public static bool IsGamplaySceneLoaded() => SceneManager.ActiveSceneName == ZKConstants.GAMEPLAY_SCENE_NAME;

    public static bool isTutorialSceneLoaded() => SceneManager.ActiveSceneName == ZKConstants.TUTORIAL_SCENE_NAME;

    public static bool isIntoCutsceneLoaded() => SceneManager.ActiveSceneName == ZKConstants.INTRO_SCENE_NAME;

    public static bool isBossModeSceneLoaded() => SceneManager.ActiveSceneName == ZKConstants.BOSS_MODE_SCENE_NAME;

    // ---- device ----

    /// <summary>True at 2048 MB of system memory or less.</summary>
    public static bool isLowEndDevice() => SystemInfo.SystemMemorySize <= 2048;

    // ---- stored one-shot flags (a missing key reads as not set) ----

    public static bool IsWeaponEquipQuestComplete() => Prefs.GetInt(WeaponEquipQuestKey) == 1;

    public static void SetWeaponEquipQuestComplete() => Prefs.SetInt(WeaponEquipQuestKey, 1);

    public static bool IsQuestMapTutorialComplete() => Prefs.GetInt(QuestMapTutorialKey) == 1;

    public static void SetQuestMapTutorialComplete() => Prefs.SetInt(QuestMapTutorialKey, 1);

    // ---- transforms and objects ----

    /// <summary>With <paramref name="setParentAndReset"/>: parents the transform to the target and zeroes its local
    /// pose. Without it: copies the target's world position and rotation.</summary>
    public static void SetPositionRotation(Transform transformToBeChanged, Transform targetTransform, bool setParentAndReset)
    {
        if (setParentAndReset)
        {
            transformToBeChanged.SetParent(targetTransform);
            transformToBeChanged.LocalPosition = System.Numerics.Vector3.Zero;
            transformToBeChanged.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        else
        {
            transformToBeChanged.Position = targetTransform.Position;
            transformToBeChanged.Rotation = targetTransform.Rotation;
        }
    }

    public static void ResetLocationPosition(Transform objectToReset)
    {
        objectToReset.LocalPosition = System.Numerics.Vector3.Zero;
        objectToReset.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Low-bit test, so negative odd numbers are odd too.</summary>
    public static bool isEvenNumber(int numberToCheck) => (numberToCheck & 1) == 0;

    /// <summary>Sets every live object of the list active or inactive; missing entries are skipped.</summary>
    public static void EnableObjects(IEnumerable<GameObject?>? objectsList, bool enable)
    {
        if (objectsList is null) return;
        foreach (var go in objectsList)
            if (go) go!.SetActive(enable);
    }

    // ---- time ----

    /// <summary>Runs <paramref name="callBack"/> once after <paramref name="delay"/> unscaled seconds, so it also fires
    /// while the game is paused.</summary>
    public static void DelayedCall(Action callBack, float delay) => Tweens.DelayedCall(delay, callBack, ignoreTimeScale: true);

    /// <summary>True when the pointer is over at least one UI element that takes pointer hits.</summary>
    public static bool IsPointerOverUIObject()
    {
        var ui = UISystem.Get(World.Require());
        return ui is not null && ui.RaycastAll(Input.MousePosition).Count > 0;
    }

    /// <summary>Gives <paramref name="rt"/> the world position, scale, size and pivot of <paramref name="other"/>, in that order.</summary>
    public static void MatchOther(RectTransform rt, RectTransform other)
    {
        rt.Position = other.Position;
        rt.Transform.LocalScale = other.Transform.LocalScale;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, other.Width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, other.Height);
        rt.Pivot = other.Pivot;
    }

    // ---- modes (a missing global manager reads as its starting values rather than failing) ----

    private static CurrentMode Mode => GlobalGameManager.Instance?.currentGameMode ?? CurrentMode.CAREER;

    public static bool isCareerMode() => Mode == CurrentMode.CAREER;

    public static bool isSniperMode() => Mode == CurrentMode.SNIPER;

    public static bool isBossModeSelected() => Mode == CurrentMode.BOSS;

    public static CurrentMode GetCurrentMode() => Mode;

    public static bool IsCareerModeQuestSelected() =>
        (GlobalGameManager.Instance?.currentQuestMode ?? SelectedQuestMode.CAREER) == SelectedQuestMode.CAREER;

    public static bool LoadSecretModeAfterCareerMode() => GlobalGameManager.Instance?.m_JsonData.loadSecretModeAfterCareerMode ?? false;

    public static float GetDamageOfGivenCategory(SpecialAbilityType specialAbility) =>
        GlobalGameManager.Instance?.GetDamageOfGivenCategory(specialAbility) ?? 50f;

    /// <summary>The point is inside the active player camera's view: viewport x and y strictly inside 0..1, in front.</summary>
    public static bool ObjectOnScreen(System.Numerics.Vector3 targetPoint)
    {
        var camera = YVK.PlayerManager.instance?.activeCamera;
        if (camera is null || !camera) return false;
        var v = camera.WorldToViewportPoint(targetPoint);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }

    /// <summary>The first group of the gameplay sound hub's car-radio mixer that matches the name; none without the hub.</summary>
    public static AudioMixerGroup? GetAudioMixerByName(string mixerName)
    {
        var groups = SoundManager.Instance?.carRadioMixer?.FindMatchingGroups(mixerName);
        return groups is { Length: > 0 } ? groups[0] : null;
    }

    /// <summary>The HUD's full-screen fade image is up.</summary>
    public static bool IsFadeImageActive() => UIManager.instance?.fadeImage is { ActiveInHierarchy: true };
}
