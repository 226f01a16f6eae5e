/*
 * Builds the chapter screen in code and hands its parts to the ChapterBasedQuestUIScript it
 * creates. Build sets the status sprites, then Chapters fills the chapter data and the first-run
 * record, then Panel creates the button, banner, panel and row templates. Nothing here reacts to
 * play: the buttons get empty handlers, and the screen attaches the real ones when it starts. The
 * two row templates are cloned by the screen once per chapter and quest, so a change to a template
 * reaches all the rows.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The chapter screen of "GamePlay": the "QUESTS" button on the quest panels, the quest-manager panel with its list
/// of chapter and quest rows, the "CHAPTER STARTS IN" banner, and the two chapters of the chain, "GANGSTER WARS"
/// (quests 1-4) and "CITY UNDER SIEGE" (quests 5-8), with the first-run record.
/// </summary>
public static class ChapterScreenBuilder
{
    public const string OpenButton = "Quests Button";
    public const string CloseButton = "Close Quests Button";
    public const string PanelName = "Quest Manager Panel";
    public const string FirstChapter = "GANGSTER WARS";
    public const string SecondChapter = "CITY UNDER SIEGE";
    /// <summary>
    /// Fixes both the length of a chapter and the offset of its first giver, so changing it
    /// regroups the chain and changes the shape a stored record has to fit.
    /// </summary>
    public const int QuestsPerChapter = 4;

    private static readonly Color Card = new(0.06f, 0.08f, 0.14f, 0.96f);
    private static readonly Color Done = new(0.3f, 0.8f, 0.4f);
    private static readonly Color Locked = new(0.42f, 0.45f, 0.52f);

    /// <summary>
    /// The manager's giver list has to be filled before this call, because the quests are read from
    /// it once, here.
    /// </summary>
    public static ChapterBasedQuestUIScript Build(QuestPanels panels, QuestManagerScript manager, Transform hudBar)
    {
        var screen = new GameObject("ChapterScreen").AddComponent<ChapterBasedQuestUIScript>();
        var ui = screen.chaptersUI;
        // Each status has a bar and an icon sprite, which ChapterQuestUIItem.InitUI picks between;
        // the outline colour carries the difference.
        ui.questCompletedBarSprite = Sprite.Rounded(20f).WithOutline(Done, 4f);
        ui.activeQuestBarSprite = Sprite.Rounded(20f).WithOutline(UiFactory.Accent, 5f);
        ui.lockedQuestBarSprite = Sprite.Rounded(20f).WithOutline(Locked, 2f);
        ui.questCompletedIconSprite = Sprite.Circle.WithOutline(Done, 22f);
        ui.activeQuestIconSprite = Sprite.Circle.WithOutline(UiFactory.Accent, 22f);
        ui.lockedQuestIconSprite = Sprite.Circle.WithOutline(Locked, 6f);
        ui.chapterLockedColor = new Color(0.35f, 0.35f, 0.4f);

        Chapters(screen, manager);
        Panel(screen, panels, hudBar);
        return screen;
    }

    /// <summary>Quests 1-4 and 5-8 of the manager's givers, the first chapter open with its first quest active.</summary>
    private static void Chapters(ChapterBasedQuestUIScript screen, QuestManagerScript manager)
    {
        var givers = manager.questUI.questGiversList;
        string[] names = [FirstChapter, SecondChapter];
        // Filled in the same loop as the chapters, so its entries line up with them by index.
        var record = new ChaptersJsonData();
        for (var c = 0; c < names.Length; c++)
        {
            var chapter = new QuestChapter { chapterName = names[c], isUnlocked = c == 0, chapterIcon = Sprite.Circle.WithOutline(UiFactory.Accent, 8f) };
            // The lookup key is the same text the start routine announces, such as "GANGSTER WARS
            // STARTED", which is why the suffix is a shared constant; changing a chapter name
            // changes the key too.
            chapter.chapterNarratorClip = VoiceLines.Shared.For(names[c] + ChapterBasedQuestUIScript.StartedSuffix);
            for (var k = 0; k < QuestsPerChapter; k++)
            {
                // Position along the whole chain: chapter 1, quest 2 gives 1 * 4 + 2 = 6, the
                // seventh giver.
                var i = c * QuestsPerChapter + k;
                // A missing giver or template adds null instead of being skipped, so the quest and
                // status lists keep equal length and matching indexes.
                chapter.chapterQuestsList.Add(i < givers.Count ? givers[i]?.template?.GetComponent<QuestScript>() : null);
                // Exactly one quest starts active, the first of the first chapter; the others are
                // opened one by one as completions arrive.
                chapter.questStatusList.Add(c == 0 && k == 0 ? QuestStatus.ACTIVE : QuestStatus.LOCKED);
            }
            screen.questChaptersList.Add(chapter);
            record.chapterUnlockedList.Add(chapter.isUnlocked);
            // ToList gives the record its own list; sharing the chapter's list would let status
            // changes during play alter the first-run record.
            record.questStatusData.Add(new ChaptersJsonData.QuestStatusListClass { questStatusList = chapter.questStatusList.ToList() });
        }
        screen.chapterJsonData = record;
    }

    private static void Panel(ChapterBasedQuestUIScript screen, QuestPanels panels, Transform hudBar)
    {
        var ui = screen.chaptersUI;
        // On the HUD's top bar, so it goes with the HUD during calls, dialogues and cutscenes; under the minimap.
        ui.openQuestManagerButtons.Add(UiFactory.Button(hudBar, OpenButton, "QUESTS", AnchorPreset.TopRight,
            new Vector2(-86f, GamePlayScene.BelowBanner + MapBuilder.MinimapFrame.Y + 26f), new Vector2(220f, 80f), () => { }));
        // Without a group there is no banner, and chapterStartUI and chapterStartText keep their
        // defaults.
        if (panels.group is { } group)
        {
            // In the quest tracker's place: no quest runs while the next chapter counts in.
            var banner = UiFactory.Rect(group, "Chapter Start", AnchorPreset.TopLeft, new Vector2(200f, QuestHudBuilder.QuestPanelsTop), new Vector2(560f, 80f));
            UiFactory.Image(banner, Card, Sprite.Rounded(24f).WithOutline(UiFactory.Accent, 4f));
            // Starts empty; the countdown writes its text here once per second.
            ui.chapterStartText = UiFactory.Label(UiFactory.Fill(banner.Transform, "Chapter Start Text", 10f), string.Empty, 40f, UiFactory.Accent);
            ui.chapterStartUI = banner.GameObject;
            // Hidden until a countdown shows it; the start routine hides it again when the count
            // ends.
            banner.GameObject.SetActive(false);
        }

        // Above the coin display, like the shop.
        var canvas = UiFactory.Canvas("Quest Manager Canvas", sortingOrder: ZKShop.ShopBuilder.SortingOrder);
        canvas.GameObject.AddComponent<RectTransform>();
        // Covers the whole canvas with a dimmed backdrop, and it is this object, not the card,
        // that opening and closing switch, so backdrop and card go together.
        var panel = UiFactory.Fill(canvas.Transform, PanelName);
        UiFactory.Image(panel, new Color(0f, 0f, 0f, 0.6f));
        var card = UiFactory.Rect(panel.Transform, "Quest Manager Card", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1240f, 900f));
        UiFactory.Image(card, Card, Sprite.Rounded(34f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 4f));
        UiFactory.Label(UiFactory.Rect(card.Transform, "Quest Manager Title", AnchorPreset.TopLeft, new Vector2(50f, 30f), new Vector2(600f, 70f)),
            "QUESTS", 60f, UiFactory.Accent, TextAnchor.MiddleLeft);
        // Filled with the quest's name when a quest is enabled, so it is empty until then.
        ui.questNameText = UiFactory.Label(UiFactory.Rect(card.Transform, "Running Quest Name", AnchorPreset.TopLeft, new Vector2(50f, 100f),
            new Vector2(900f, 50f)), string.Empty, 34f, UiFactory.Muted, TextAnchor.MiddleLeft);
        // The empty handler is a placeholder argument; InitChaptersUI adds the closing handler to
        // the buttons in this list.
        ui.closeQuestManagerButtons.Add(UiFactory.Button(card.Transform, CloseButton, "CLOSE", AnchorPreset.TopRight, new Vector2(-40f, 34f),
            new Vector2(220f, 80f), () => { }));
        var list = UiFactory.Rect(card.Transform, "Chapters Container", AnchorPreset.StretchTop, new Vector2(0f, 170f), new Vector2(-80f, 700f));
        // Rows are placed by running height: a chapter row of 110 at 0 puts the next row at 110 +
        // 14 = 124, and a quest row of 84 there puts the one after at 124 + 84 + 14 = 222. Hidden
        // rows take no space.
        list.GameObject.AddComponent<ChapterListLayout>().gap = 14f;
        // Chapter rows, quest rows and opened task lines all become direct children of this one
        // transform, so their sibling order decides what stands under what.
        ui.chaptersContainer = list.Transform;
        ui.questManagerUI = panel.GameObject;
        ui.chapterUIItemTemplate = ChapterRow();
        ui.chapterQuestUIItemTemplate = QuestRow();
        // Starts closed; OpenQuestManager shows it.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Common base of both row templates: stretched across the list's width with a fixed height,
    /// which the layout reads from SizeDelta.Y.
    /// </summary>
    private static RectTransform TemplateRect(string name, float height)
    {
        var t = GameObject.CreateTemplate(name);
        var rt = t.AddComponent<RectTransform>();
        RectTransform.PresetAnchors(AnchorPreset.StretchTop, out var min, out var max);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        // The layout sets a row's position to where the row begins and adds its full height for
        // the next, so the pivot's Y has to be 0; a centred pivot would shift rows by half their
        // height.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(0f, height);
        return rt;
    }

    /// <summary>
    /// Wires each part to a ChapterUIItem field, through which the screen reaches it on a clone.
    /// Texts start empty and are filled when the row is initialised.
    /// </summary>
    private static GameObject ChapterRow()
    {
        var rt = TemplateRect("Chapter Row", 110f);
        var row = rt.GameObject.AddComponent<ChapterUIItem>();
        UiFactory.Image(rt, new Color(0.14f, 0.18f, 0.27f), Sprite.Rounded(24f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 3f));
        // The bar is the strip down the row's left edge: white while the chapter is open, grey while locked.
        var bar = UiFactory.Rect(rt.Transform, "Chapter Bar", AnchorPreset.StretchLeft, new Vector2(8f, 0f), new Vector2(10f, -24f));
        // ChapterLook recolours this image, so the white given here is just the starting value.
        row.chapterBarImage = UiFactory.Image(bar, Color.White, Sprite.Rounded(5f));
        var icon = UiFactory.Rect(rt.Transform, "Chapter Icon", AnchorPreset.MiddleLeft, new Vector2(24f, 0f), new Vector2(70f, 70f));
        row.chapterIconImage = UiFactory.Image(icon, UiFactory.Ink, Sprite.Circle.WithOutline(UiFactory.Accent, 8f));
        row.chapterNumberText = UiFactory.Label(UiFactory.Rect(rt.Transform, "Chapter Number", AnchorPreset.TopLeft, new Vector2(120f, 10f),
            new Vector2(400f, 40f)), string.Empty, 28f, UiFactory.Muted, TextAnchor.MiddleLeft);
        row.chapterNameText = UiFactory.Label(UiFactory.Rect(rt.Transform, "Chapter Name", AnchorPreset.TopLeft, new Vector2(120f, 50f),
            new Vector2(860f, 50f)), string.Empty, 38f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var toggleRect = UiFactory.Rect(rt.Transform, "Chapter Toggle", AnchorPreset.MiddleRight, new Vector2(-24f, 0f), new Vector2(170f, 70f));
        var face = UiFactory.Image(toggleRect, UiFactory.AccentDark, Sprite.Rounded(16f));
        UiFactory.Label(UiFactory.Fill(toggleRect.Transform, "Chapter Toggle Caption", 6f), "QUESTS", 30f, UiFactory.Paper);
        // The toggle sits on the same object as its face image, and no listener is added here.
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggleRect.GameObject.AddComponent<PlayToggleSoundOnClick>();
        row.chapterCollapseToggle = toggle;
        // Same place and size as the toggle: ChapterLook shows one or the other, so they do not
        // overlap on screen.
        var lockRect = UiFactory.Rect(rt.Transform, "Chapter Lock", AnchorPreset.MiddleRight, new Vector2(-24f, 0f), new Vector2(170f, 70f));
        row.chapterLockImage = UiFactory.Image(lockRect, new Color(0.25f, 0.25f, 0.3f), Sprite.Rounded(16f));
        UiFactory.Label(UiFactory.Fill(lockRect.Transform, "Chapter Lock Caption", 6f), "LOCKED", 30f, UiFactory.Muted);
        // Stands clear of the toggle: 24 + 170 = 194 from the right edge, so an offset of 210
        // leaves a gap of 16.
        var doneRect = UiFactory.Rect(rt.Transform, "Chapter Complete", AnchorPreset.MiddleRight, new Vector2(-210f, 0f), new Vector2(150f, 60f));
        row.chapterCompleteIconImage = UiFactory.Image(doneRect, Done, Sprite.Rounded(16f));
        UiFactory.Label(UiFactory.Fill(doneRect.Transform, "Chapter Complete Caption", 6f), "DONE", 30f, UiFactory.Ink);
        // Off in the template, so a fresh chapter row does not claim to be done.
        doneRect.GameObject.SetActive(false);
        return rt.GameObject;
    }

    private static GameObject QuestRow()
    {
        var rt = TemplateRect("Quest Row", 84f);
        var row = rt.GameObject.AddComponent<ChapterQuestUIItem>();
        var bar = UiFactory.Fill(rt.Transform, "Quest Bar");
        // Narrower than the row by 60 and shifted by 30, which sets quest rows in from the chapter
        // rows above them.
        bar.SizeDelta = new Vector2(-60f, 0f);
        bar.AnchoredPosition = new Vector2(30f, 0f);
        row.questSpriteBarImage = UiFactory.Image(bar, new Color(0.1f, 0.13f, 0.2f), Sprite.Rounded(20f));
        var outline = UiFactory.Fill(bar.Transform, "Quest Outline", -4f);
        // The fill is fully transparent and just the outline shows. Raycasts are off so that this
        // overlay does not take clicks meant for the task toggle.
        UiFactory.Image(outline, new Color(0f, 0f, 0f, 0f), Sprite.Rounded(22f).WithOutline(UiFactory.Accent.WithAlpha(0.6f), 3f)).RaycastTarget = false;
        row.outlineImageObject = outline.GameObject;
        var icon = UiFactory.Rect(bar.Transform, "Quest Icon", AnchorPreset.MiddleLeft, new Vector2(20f, 0f), new Vector2(46f, 46f));
        row.questSpriteIconImage = UiFactory.Image(icon, UiFactory.Ink, Sprite.Circle);
        // "LOCKED" is more than a filler: it is what a locked first quest of a chapter goes on
        // showing, since no unlock hint is written for it.
        row.questNumberText = UiFactory.Label(UiFactory.Rect(bar.Transform, "Quest Name", AnchorPreset.MiddleLeft, new Vector2(86f, 0f),
            new Vector2(700f, 60f)), "LOCKED", 32f, UiFactory.Paper, TextAnchor.MiddleLeft);
        // Keeps clear of the task toggle, which takes 16 + 160 = 176 from the right edge, so 200
        // leaves 24.
        row.coinsText = UiFactory.Label(UiFactory.Rect(bar.Transform, "Quest Coins", AnchorPreset.MiddleRight, new Vector2(-200f, 0f),
            new Vector2(160f, 60f)), string.Empty, 32f, new Color(1f, 0.82f, 0.2f), TextAnchor.MiddleRight);
        var toggleRect = UiFactory.Rect(bar.Transform, "Quest Task Toggle", AnchorPreset.MiddleRight, new Vector2(-16f, 0f), new Vector2(160f, 60f));
        var face = UiFactory.Image(toggleRect, UiFactory.AccentDark, Sprite.Rounded(14f));
        UiFactory.Label(UiFactory.Fill(toggleRect.Transform, "Quest Task Caption", 6f), "TASK", 28f, UiFactory.Paper);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggleRect.GameObject.AddComponent<PlayToggleSoundOnClick>();
        row.toggleQuestTaskbutton = toggle;
        // Only an active quest has a task line to open, so InitUI switches this on for ACTIVE and
        // off again for COMPLETE.
        toggleRect.GameObject.SetActive(false);
        // A child of the row in the template so that it is cloned with it; when first opened, the
        // row moves it into the list.
        var task = UiFactory.Rect(rt.Transform, "Quest Task Line", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(-140f, 56f));
        // Once in the list the line is stacked like any other row, so it needs the same pivot as
        // the row templates.
        task.Pivot = new Vector2(0.5f, 0f);
        UiFactory.Image(task, new Color(0.12f, 0.1f, 0.06f, 0.95f), Sprite.Rounded(16f));
        row.taskText = UiFactory.Label(UiFactory.Fill(task.Transform, "Quest Task Text", 14f), string.Empty, 28f, UiFactory.Accent, TextAnchor.MiddleLeft);
        // The row keeps this reference after the line has left it, which is how a refresh can
        // still hide the line of a finished quest.
        row.taskToggleObject = task.GameObject;
        task.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
