/*
 * Builds the big map's quest panel in code and returns the manager that owns it. Build hangs the
 * tab, hint, card and dialogue under the map's mapQuestManager object and stores the controls in
 * the new manager's MapQuestUI. The six buttons get a sound component here but no action of their
 * own. Tab icons and quest lists are copied from the map and the quest managers during the call,
 * so those must be filled beforehand.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The big map's quest side: the QUESTS tab with its hint, the quest card (name, description, reward) with START,
/// ABORT and RESTART, the confirmation dialogue, and <see cref="MapBasedQuestManager"/> wired to them with the
/// chain's quests and the career missions. The panel shows only once the map lesson has begun.
/// </summary>
public static class MapQuestPanelBuilder
{
    public const string StartButton = "Map Quest Start Button";
    public const string AbortButton = "Map Quest Abort Button";
    public const string RestartButton = "Map Quest Restart Button";
    /// <summary>
    /// The two confirm buttons share the caption YES and the same place, so only the object name
    /// tells them apart.
    /// </summary>
    public const string ConfirmAbortButton = "Map Confirm Abort Button";
    public const string ConfirmRestartButton = "Map Confirm Restart Button";
    public const string CloseDialogueButton = "Map Dialogue Close Button";
    public const string QuestTab = "Map Quests Tab";

    private static readonly Color Card = new(0.06f, 0.08f, 0.14f, 0.94f);
    /// <summary>
    /// Marks what ends a quest: ABORT and the YES that confirms it. RESTART and its YES keep the
    /// factory's default colour.
    /// </summary>
    private static readonly Color Danger = new(0.86f, 0.22f, 0.2f);

    /// <summary>
    /// The quest's description in a box of three lines that scrolls when the text is longer: a thin bar at its right
    /// edge goes back to the top whenever the card comes or goes, and the text drifts slowly on to its end.
    /// </summary>
    private static Text DescriptionScroll(Transform details)
    {
        // The box runs from 120 to 250 down the card, which keeps it clear of the reward row that
        // starts at 260.
        var view = UiFactory.Rect(details, "Map Quest Description", AnchorPreset.StretchTop, new Vector2(-10f, 120f), new Vector2(-80f, 130f));
        view.GameObject.AddComponent<RectMask>();
        // Draws nothing, but gives the box a surface that a drag can land on, even between the
        // letters.
        UiFactory.Image(view, Color.Clear);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        // The content starts as tall as the box; it has to grow past 130 with its text before
        // there is anything to scroll.
        var content = UiFactory.Rect(view.Transform, "Map Quest Description Text", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 130f));
        scroll.Content = content;
        var text = UiFactory.Label(content, string.Empty, 32f, UiFactory.Paper, TextAnchor.UpperLeft);
        content.GameObject.AddComponent<FitHeightToText>().text = text;
        // The track hangs under the details, beside the masked box and not inside it, so it is
        // neither clipped nor scrolled with the text.
        var track = UiFactory.Rect(details, "Map Quest Description Scrollbar", AnchorPreset.TopRight, new Vector2(-24f, 120f), new Vector2(10f, 130f));
        UiFactory.Image(track, MenuArt.Card, Sprite.Rounded(5f));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        var handle = UiFactory.Rect(track.Transform, "Map Quest Description Handle", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        // The handle ignores raycasts, so a press on it reaches the track behind, which carries
        // the Scrollbar.
        UiFactory.Image(handle, UiFactory.Accent, Sprite.Rounded(5f)).RaycastTarget = false;
        bar.HandleRect = handle;
        scroll.VerticalScrollbar = bar;
        track.GameObject.AddComponent<SetScrollbarValueToOneOnEnable>();
        view.GameObject.AddComponent<AutoScroller>();
        return text;
    }

    /// <summary>
    /// Needs map.Map.mapQuestManager to be set, as it is used without a check. The manager gets an
    /// object of its own, while the visible panel goes under the map's object.
    /// </summary>
    public static MapBasedQuestManager Build(MapBuilder.Parts map, QuestManagerScript openWorld)
    {
        var side = map.Map.mapQuestManager!.Transform;
        var manager = new GameObject("MapQuestManager").AddComponent<MapBasedQuestManager>();
        // MapQuestUI is a class, so filling it through this reference fills the manager's own
        // copy.
        var ui = manager.mapQuestUI;
        ui.backToGP = map.BackToGame;

        // The QUESTS tab and what it shows: the hint and the givers' icons.
        var tabs = UiFactory.Rect(side, "Map Tabs", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner + 100f), new Vector2(300f, 80f));
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        var tabRect = UiFactory.Rect(tabs.Transform, QuestTab, AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        var face = UiFactory.Image(tabRect, UiFactory.AccentDark, Sprite.Rounded(18f));
        UiFactory.Label(UiFactory.Fill(tabRect.Transform, QuestTab + " Caption", 8f), "QUESTS", 38f, UiFactory.Paper);
        var toggle = tabRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Group = group;
        // The only tab starts selected, and doing so without notifying keeps the build from
        // setting off change handlers.
        toggle.SetIsOnWithoutNotify(true);
        tabRect.GameObject.AddComponent<PlayToggleSoundOnClick>();
        var tab = tabRect.GameObject.AddComponent<MapMainCategoryToggle>();
        tab.toggleType = MapUISideToggleType.QUEST;
        // The tab ends at 100 + 80 = 180 below the banner, so an offset of 196 leaves a gap of 16
        // under it.
        var hint = UiFactory.Rect(side, "Map Quest Hint", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner + 196f), new Vector2(520f, 70f));
        // With raycasts off the hint does not count as a press target, so the map beneath it can
        // still be tapped.
        UiFactory.Image(hint, Card, Sprite.Rounded(16f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(hint.Transform, "Map Quest Hint Text", 14f), "TAP A QUEST ICON ON THE MAP", 30f, UiFactory.Paper, TextAnchor.MiddleLeft);
        // EnableToggleItems walks toggleItemsList only, so the hint stored here is not switched by
        // it. No lock object is set either, and that step is skipped.
        tab.toggleItems = hint.GameObject;
        // The icons are copied once; one added to the container later would not follow the tab.
        // Without a container the list stays empty.
        foreach (var icon in map.Map.mapIconsContainer?.mapIcons ?? [])
            if (icon is not null) tab.toggleItemsList.Add(icon.GameObject);
        ui.mainCategoryToggleList.Add(tab);

        // The quest card.
        var card = UiFactory.Rect(side, "Map Quest Card", AnchorPreset.MiddleRight, new Vector2(-40f, 60f), new Vector2(600f, 470f));
        UiFactory.Image(card, Card, Sprite.Rounded(28f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        // The details get their own object inside the card, and the buttons are children of the
        // card, so hiding the details alone leaves the buttons showing.
        var details = UiFactory.Fill(card.Transform, "Map Quest Details").GameObject.AddComponent<QuestDetailsUI>();
        var iconRect = UiFactory.Rect(details.Transform, "Map Quest Details Icon", AnchorPreset.TopLeft, new Vector2(30f, 30f), new Vector2(70f, 70f));
        details.questIcon = UiFactory.Image(iconRect, Color.White, QuestGiversBuilder.IconSprites().defaultSprite);
        details.questNameText = UiFactory.Label(UiFactory.Rect(details.Transform, "Map Quest Name", AnchorPreset.TopLeft, new Vector2(120f, 30f),
            new Vector2(450f, 70f)), string.Empty, 44f, UiFactory.Accent, TextAnchor.MiddleLeft);
        details.questDescriptionText = DescriptionScroll(details.Transform);
        UiFactory.Label(UiFactory.Rect(details.Transform, "Map Quest Reward Label", AnchorPreset.TopLeft, new Vector2(30f, 260f), new Vector2(200f, 50f)),
            "REWARD", 30f, UiFactory.Muted, TextAnchor.MiddleLeft);
        details.rewardText = UiFactory.Label(UiFactory.Rect(details.Transform, "Map Quest Reward", AnchorPreset.TopLeft, new Vector2(220f, 260f),
            new Vector2(340f, 50f)), string.Empty, 36f, new Color(1f, 0.82f, 0.2f), TextAnchor.MiddleLeft);
        ui.questDetailsUI = details;
        // START covers -150 to 150 across the card's middle, ABORT -280 to -20 and RESTART 20 to
        // 280. START therefore overlaps the other two and must not be shown together with them.
        ui.btnStart = UiFactory.Button(card.Transform, StartButton, "START", AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(300f, 90f), () => { });
        ui.btnAbort = UiFactory.Button(card.Transform, AbortButton, "ABORT", AnchorPreset.BottomCenter, new Vector2(-150f, -30f), new Vector2(260f, 90f), () => { }, Danger);
        ui.btnRestart = UiFactory.Button(card.Transform, RestartButton, "RESTART", AnchorPreset.BottomCenter, new Vector2(150f, -30f), new Vector2(260f, 90f), () => { });
        // Drops the empty placeholder actions the factory was given, so the buttons start with no
        // listeners.
        foreach (var b in new[] { ui.btnStart, ui.btnAbort, ui.btnRestart }) b.OnClick.RemoveAllListeners();
        // The card begins in its START state; the overlapping pair stays hidden until a quest can
        // be aborted or restarted.
        ui.btnAbort.GameObject.SetActive(false);
        ui.btnRestart.GameObject.SetActive(false);

        // The confirmation dialogue.
        var dialogue = UiFactory.Rect(side, "Map Dialogue", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(940f, 380f));
        UiFactory.Image(dialogue, Card, Sprite.Rounded(30f).WithOutline(UiFactory.Accent, 4f));
        ui.mapDialogueText = UiFactory.Label(UiFactory.Rect(dialogue.Transform, "Map Dialogue Text", AnchorPreset.StretchTop, new Vector2(0f, 50f),
            new Vector2(-80f, 140f)), string.Empty, 42f, UiFactory.Paper);
        // Both YES buttons sit at -170, one over the other. MapQuestUI.EnableDialogue shows the
        // one that fits the question and hides the other.
        ui.confirmAbortQuestButton = UiFactory.Button(dialogue.Transform, ConfirmAbortButton, "YES", AnchorPreset.BottomCenter, new Vector2(-170f, -40f),
            new Vector2(280f, 96f), () => { }, Danger);
        ui.confirmRestartQuestButton = UiFactory.Button(dialogue.Transform, ConfirmRestartButton, "YES", AnchorPreset.BottomCenter, new Vector2(-170f, -40f),
            new Vector2(280f, 96f), () => { });
        ui.closeDialogueButton = UiFactory.Button(dialogue.Transform, CloseDialogueButton, "NO", AnchorPreset.BottomCenter, new Vector2(170f, -40f),
            new Vector2(280f, 96f), () => { }, new Color(0.35f, 0.38f, 0.45f));
        foreach (var b in new[] { ui.confirmAbortQuestButton, ui.confirmRestartQuestButton, ui.closeDialogueButton }) b.OnClick.RemoveAllListeners();
        // Sounds are added after the listeners are cleared; the other way round, a listener added
        // by the sound component would be removed too.
        foreach (var b in new[] { ui.btnStart, ui.btnAbort, ui.btnRestart, ui.confirmAbortQuestButton, ui.confirmRestartQuestButton, ui.closeDialogueButton })
            b.GameObject.AddComponent<PlayButtonSoundOnClick>();
        ui.mapDialogue = dialogue.GameObject;
        // Hidden only once it is complete; EnableDialogue turns it on when there is a question to
        // ask.
        dialogue.GameObject.SetActive(false);

        // A giver without a template or quest script adds a null entry, which GetQuestByID skips.
        // The career list below is filled the same way, but only if the open world's parent
        // carries the mode switch with a career manager; otherwise it stays empty.
        foreach (var giver in openWorld.questUI.questGiversList)
            ui.openWorldQuests.Add(giver?.template?.GetComponent<QuestScript>()?.questRelatedInfo);
        // The career missions the open world offers on the map, found by their mission index.
        if (openWorld.Transform.Parent?.GameObject.GetComponent<EnableQuestManagerBasedOnMode>()?.cmQuestManager is QuestManagerScriptCareerMode career)
            foreach (var giver in career.questUI.questGiversList)
                ui.careerModeQuests.Add(giver?.template?.GetComponent<QuestScript>()?.questRelatedInfo);

        // The flow is given START apart from the three objects to disable, which matches the state
        // built above: START showing, the rest hidden.
        var flow = manager.GameObject.AddComponent<HandleMapQuestUIFlow>();
        flow.startButton = ui.btnStart.GameObject;
        flow.objectsToDisable = [ui.btnAbort.GameObject, ui.btnRestart.GameObject, ui.mapDialogue];
        return manager;
    }
}
