using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

/// <summary>The gameplay canvas groups: showing, hiding and the groups each mode and tutorial needs.</summary>
public sealed partial class UIManager
{
    // ---------------------------------------------------------------- canvas visibility

    /// <summary>Shows (alpha 1, catches the pointer) or hides (alpha 0, lets it through) one group.</summary>
    public static void ApplyGroup(CanvasGroup group, bool enable)
    {
        group.Alpha = enable ? 1f : 0f;
        group.BlocksRaycasts = enable;
    }

    public void EnableSpecificCanvasGroup(CanvasGroup? cg, bool enable)
    {
        if (!cg)
        {
            Debug.LogWarning(MissingGroupWarning);
            return;
        }
        ApplyGroup(cg!, enable);
    }

    /// <summary>
    /// A quest cutscene frames the city alone: the coin display, the minimap and the enemy markers, which sit on
    /// canvases of their own beside the gameplay groups, go while it plays and come back as they were.
    /// </summary>
    private readonly List<(CanvasGroup Group, float Alpha, bool Blocks)> hiddenForCutscene = new();

    /// <summary>The cutscene the coin display and minimap are away for, until it is switched off or its object goes.</summary>
    public QuestCutsceneObject? hudAwayFor;

    public void HideHudForCutscene(QuestCutsceneObject cs, bool enabled)
    {
        if (!enabled)
        {
            hudAwayFor = null;
            Restore(hiddenForCutscene);
            return;
        }
        hudAwayFor = cs;
        var coins = hudPanel ? hudPanel!.GetComponent<CanvasGroup>() : null;
        Hide(hiddenForCutscene, [coins, mapCanvasGroup, offscreenIndicatorCanvasGroup]);
    }

    private static void Hide(List<(CanvasGroup Group, float Alpha, bool Blocks)> saved, IEnumerable<CanvasGroup?> groups)
    {
        if (saved.Count > 0) return;
        foreach (var g in groups)
        {
            if (g is not { } group || !group || saved.Any(h => ReferenceEquals(h.Group, group))) continue;
            saved.Add((group, group.Alpha, group.BlocksRaycasts));
            ApplyGroup(group, false);
        }
    }

    private static void Restore(List<(CanvasGroup Group, float Alpha, bool Blocks)> saved)
    {
        foreach (var (group, alpha, blocks) in saved)
        {
            // One that something else showed meanwhile keeps what it was given.
            if (!group || group.Alpha > 0f) continue;
            group.Alpha = alpha;
            group.BlocksRaycasts = blocks;
        }
        saved.Clear();
    }

    /// <summary>
    /// Groups beside the gameplay ones that the shop in play hides as well (the crosshair, the quest panels); the
    /// secret-mode timer and the off-screen markers go with them. Each comes back as it was.
    /// </summary>
    public List<CanvasGroup?> hiddenWithShop = new();

    private readonly List<(CanvasGroup Group, float Alpha, bool Blocks)> hiddenForShop = new();

    public void HideForShop(bool hide)
    {
        if (hide) Hide(hiddenForShop, hiddenWithShop.Append(secretModeCanvasGroup).Append(offscreenIndicatorCanvasGroup));
        else Restore(hiddenForShop);
    }

    public void RenderAllGameplayCanvases(bool render)
    {
        var alpha = render ? 1f : 0f;
        foreach (var group in gpCanvasGroups)
        {
            // A hole in the list ends the whole operation: later groups and the HUD objects keep their state.
            if (!group) return;
            if (keepRobotCanvasDisableAfterDialogueContinue && robotCanvas && ReferenceEquals(group!.GameObject, robotCanvas)) continue;
            group!.Alpha = alpha;
            group.BlocksRaycasts = render;
            if (group.GameObject.ActiveInHierarchy && group.GetComponent<EnableDisableGivenObjects>() is { } linked) linked.EnableObjects(render);
        }
        if (m_questContentCanvasGroup) m_questContentCanvasGroup!.Alpha = alpha;
        if (gpuiInUIManager) gpuiInUIManager!.SetActive(render);
        if (storeButton) storeButton!.SetActive(render);
    }

    public void RenderQuestCanvas(bool render)
    {
        if (questPackageCanvas) ApplyGroup(questPackageCanvas!, render);
    }

    public void RenderQMCanvas(bool render)
    {
        if (m_QuestManagerCanvasGroup) EnableSpecificCanvasGroup(m_QuestManagerCanvasGroup, render);
        if (m_QuestManagerCanvasGroupCM) EnableSpecificCanvasGroup(m_QuestManagerCanvasGroupCM, render);
    }

    public void RenderUIForTutorial(bool render)
    {
        foreach (var group in gpCanvasGroups)
            if (group) ApplyGroup(group!, render);
        EnableUIManagerCanvas(true);
    }

    public void RenderUIForQuestTutorial(bool render)
    {
        RenderUIForTutorial(render);
        foreach (var o in objectsToDisableDuringQUestInGameTut)
            if (o) o!.SetActive(!render);
        if (mapCanvasGroup) EnableSpecificCanvasGroup(mapCanvasGroup, true);
    }

    /// <summary>Hides (or restores) the gameplay HUD while a panel is up, keeping the canvases whose flag is false visible.</summary>
    public void DisableGPUIExceptUIManager(bool disable, bool disableMinimap, bool disableQuestCanvas, bool disableOffScreenIndicatorCanvas)
    {
        RenderAllGameplayCanvases(!disable);
        if (!disableMinimap) EnableSpecificCanvasGroup(mapCanvasGroup, true);
        if (disableQuestCanvas) RenderQuestCanvas(!disable);
        else
        {
            RenderQuestCanvas(true);
            EnableSpecificCanvasGroup(m_QuestManagerCanvasGroup, true);
            EnableSpecificCanvasGroup(m_QuestManagerCanvasGroupCM, true);
            EnableSpecificCanvasGroup(m_questContentCanvasGroup, true);
        }
        if (!disableOffScreenIndicatorCanvas) EnableSpecificCanvasGroup(offscreenIndicatorCanvasGroup, true);
        if (m_UIManagerCanvasGroup) ApplyGroup(m_UIManagerCanvasGroup!, true);
        if (storeButton) storeButton!.SetActive(!disable);
    }

    public void EnableMapCanvas(bool enable) => EnableSpecificCanvasGroup(mapCanvasGroup, enable);

    public void EnableTutorialCanvas(bool enable)
    {
        if (tutorialCanvas) ApplyGroup(tutorialCanvas!, enable);
    }

    public void EnableUIManagerCanvas(bool enable)
    {
        if (m_UIManagerCanvasGroup) ApplyGroup(m_UIManagerCanvasGroup!, enable);
    }

    public bool isUIManagerCanvasEnabled() => m_UIManagerCanvasGroup is { } g && g && g.Alpha == 1f;

    /// <summary>The robot canvas catches the pointer or lets it through; its alpha stays.</summary>
    public void EnableRobotCanvasInteractability(bool enable)
    {
        if (robotCanvas && robotCanvas!.GetComponent<CanvasGroup>() is { } g) g.BlocksRaycasts = enable;
    }

    public void RenderEffectsCanvas(bool enable) => effectsCanvasRenderer?.RenderEffectsCanvas(enable);

    public void EnableSecretModeCanvasGroup()
    {
        if (isCareerMode)
        {
            secretmodeTimerCareerMode?.DisableInteractability(false);
            secretmodeTimerOpenWorld?.DisableInteractability(true);
        }
        if (secretModeCanvasGroup) EnableSpecificCanvasGroup(secretModeCanvasGroup, true);
    }

    public void EnableOpenWorldTimer()
    {
        secretmodeTimerCareerMode?.DisableInteractability(true);
        secretmodeTimerOpenWorld?.DisableInteractability(false);
    }

    public void EnableRewardUI()
    {
        if (!rewardUIObject) return;
        rewardPending = true;
        RenderAllGameplayCanvases(false);
    }
}
