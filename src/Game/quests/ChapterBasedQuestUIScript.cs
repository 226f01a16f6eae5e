/*
 * Keeps three views of one progress in step: the statuses in questChaptersList, the two current
 * indexes and the rows in chapterItems. Awake loads the data and Start builds the rows from it, so
 * loading has to come first. After that, static events from the quest manager and the quest
 * scripts drive the screen: a completion changes statuses and indexes, RefreshUI repaints from
 * them and SaveData stores them. Crossing a chapter boundary goes through NextChapter, which also
 * starts the countdown coroutine again. Rows are looked up by chapter index, so chapterItems has
 * to keep the order of questChaptersList.
 */
using System.Collections;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The chapter screen of the open-world chain: collapsible chapter rows with one quest row each, marked locked, active
/// or complete. It follows the open-world manager's completions to move the active quest on, close a chapter, count the
/// next one in and start it, and keeps its progress as one JSON record under "CHAPTERS_DATA".
/// </summary>
/// <remarks>The record is stored after a completion's changes (a stop in between would otherwise lose a completion
/// the chain index already holds); a stored record that does not parse or does not fit the chapters is rebuilt from
/// the scene's chapters and the chain position; the position inside a later chapter is its active quest.</remarks>
public sealed class ChapterBasedQuestUIScript : Component
{
    /// <summary>
    /// The index is zero-based, the same value as currentChapterIndex when the announcement goes
    /// out.
    /// </summary>
    public delegate void ChapterStarted(QuestChapter startedChapter, int startedChapterIndex);

    /// <summary>After a chapter's name, the objective line that announces it.</summary>
    public const string StartedSuffix = " STARTED";

    /// <summary>
    /// Claimed in Awake by the first live screen and released in OnDestroy by its holder alone.
    /// </summary>
    [RunState] public static ChapterBasedQuestUIScript? instance;

    [field: RunState] public static event ChapterStarted? chapterStartedEvent;
    [field: RunState] public static event Action? ChapterCompleteEvent;

    /// <summary>The quest-manager tutorial is asked to advance from a step (0 open, 1 expand, 2 task line, 3 close).</summary>
    [field: RunState] public static event Action<int>? questManagerTutorialStepEvent;

    // ---- scene data ----
    public QuestChapterUI chaptersUI = new();
    /// <summary>
    /// In chain order: PositionInCurrentChapter adds up the quest counts of the earlier chapters to
    /// turn the global quest index into a local one.
    /// </summary>
    public List<QuestChapter> questChaptersList = new();
    /// <summary>
    /// Holds the scene's first-run record until LoadData replaces it with the stored record, a
    /// rebuilt one or a copy.
    /// </summary>
    public ChaptersJsonData chapterJsonData = new();
    /// <summary>
    /// Caps the rows that are built, not the chapters that progress runs through; beyond it
    /// CurrentRow is null and the row steps are skipped.
    /// </summary>
    public int totalChaptersToShow = 2;

    // ---- run state ----
    public List<ChapterUIItem> chapterItems = new();
    public int currentChapterIndex;
    /// <summary>
    /// Zero-based within the current chapter, not along the whole chain. It is not written to the
    /// record as such; LoadData works it out again from the statuses.
    /// </summary>
    public int currentQuestIndex;
    /// <summary>
    /// The row whose task line receives the running quest's heading; set wherever a row is painted
    /// as ACTIVE.
    /// </summary>
    public ChapterQuestUIItem? activeQuestItem;

    /// <summary>
    /// Guards against subscribing twice, which would make one completion advance the chain by two
    /// quests.
    /// </summary>
    private bool listening;
    /// <summary>
    /// Kept so that NextChapter can stop an announcement that is still waiting; the routine clears
    /// it when it runs to its end.
    /// </summary>
    private Routine? startRoutine;

    /// <summary>
    /// Static, so that a quest row can raise the step without a reference to the screen; with no
    /// listener it does nothing.
    /// </summary>
    public static void AskTutorial(int fromStep) => questManagerTutorialStepEvent?.Invoke(fromStep);

    /// <summary>
    /// Null when the index lies outside the list, which lets callers treat an empty chapter list
    /// and a bad index alike.
    /// </summary>
    private QuestChapter? Current => currentChapterIndex >= 0 && currentChapterIndex < questChaptersList.Count ? questChaptersList[currentChapterIndex] : null;

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
        LoadData();
    }

    protected override void OnDestroy()
    {
        // A second screen that never took the slot must not clear it for the one that did.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        chapterItems = new List<ChapterUIItem>();
        if (listening) return;
        listening = true;
        QuestManagerScript.OnHeadingEnabledEvent += UpdateQuestTaskText;
        QuestManagerScript.QuestCompleteEvent += UpdateQuestCompleteUI;
        QuestScript.questEnabledEvent += UpdateQuestName;
    }

    /// <summary>
    /// The events are static and outlive this component, so handlers left subscribed would still be
    /// called on a disabled or destroyed screen.
    /// </summary>
    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.OnHeadingEnabledEvent -= UpdateQuestTaskText;
        QuestManagerScript.QuestCompleteEvent -= UpdateQuestCompleteUI;
        QuestScript.questEnabledEvent -= UpdateQuestName;
    }

    protected override void Start() => InitChaptersUI();

    protected override void OnApplicationPause(bool paused)
    {
        // Saves on the way into the pause; coming back changes nothing that needs storing.
        if (paused) SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    // ---------------------------------------------------------------- the record

    public void LoadData()
    {
        // A missing key and an empty text both count as a first run and take the scene's record.
        var text = Prefs.GetString(ZKConstants.CHAPTERS_DATA_JSON, string.Empty);
        if (!string.IsNullOrEmpty(text))
        {
            var stored = ChaptersJsonData.FromJson(text);
            if (stored is not null && stored.Fits(questChaptersList)) chapterJsonData = stored;
            else
            {
                Debug.LogWarning("Stored chapter progress does not fit the chapters; rebuilt from the quest index.");
                // Rebuilding needs the number of quests per chapter, the global quest index and
                // the flag for a finished chain, since the index alone does not say whether its
                // last quest is done.
                chapterJsonData = ChaptersJsonData.FromChainPosition(questChaptersList.Select(c => c.questStatusList.Count).ToList(),
                    Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX), Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE) != 0);
            }
        }
        else chapterJsonData = chapterJsonData.Copy();
        // From here the record is spread over the live state: first the chapter index, then the
        // unlock flags, then the statuses. Both bounds are tested in the loops, so surplus entries
        // on either side are ignored and chapters without an entry keep their scene values.
        currentChapterIndex = chapterJsonData.currentChapterIndex;
        for (var i = 0; i < chapterJsonData.chapterUnlockedList.Count && i < questChaptersList.Count; i++)
            questChaptersList[i].isUnlocked = chapterJsonData.chapterUnlockedList[i];
        for (var i = 0; i < chapterJsonData.questStatusData.Count && i < questChaptersList.Count; i++)
        {
            var stored = chapterJsonData.questStatusData[i].questStatusList;
            var statuses = questChaptersList[i].questStatusList;
            // Copies value by value into the chapter's own list instead of sharing the record's
            // list, so later status changes reach the record through SaveData.
            for (var k = 0; k < stored.Count && k < statuses.Count; k++) statuses[k] = stored[k];
        }
        // Has to come last, because it reads the chapter index and the statuses that were just
        // restored.
        currentQuestIndex = PositionInCurrentChapter();
    }

    /// <summary>The active quest of the current chapter; the chain index while none is marked (a first chapter on its
    /// scene record), the last one when the chapter is done.</summary>
    private int PositionInCurrentChapter()
    {
        if (Current is not { } chapter) return 0;
        var active = chapter.GetActiveQuestIndex();
        if (active >= 0) return active;
        // The count test keeps an empty chapter from yielding -1.
        if (chapter.questStatusList.Count > 0 && chapter.isChapterComplete()) return chapter.questStatusList.Count - 1;
        // Global index minus the quests of earlier chapters: with four quests in chapter 0, global
        // index 6 in chapter 1 becomes 6 - 4 = 2. The inner Math.Max keeps the upper bound at 0
        // for an empty chapter, where Math.Clamp would otherwise throw because its maximum is
        // below its minimum.
        var before = questChaptersList.Take(currentChapterIndex).Sum(c => c.questStatusList.Count);
        return Math.Clamp(Prefs.GetInt(ZKConstants.CURRENT_QUEST_INDEX) - before, 0, Math.Max(chapter.questStatusList.Count - 1, 0));
    }

    /// <summary>
    /// Pulls the live index and chapters into the record before serialising, so callers change the
    /// live state and never need to touch chapterJsonData themselves.
    /// </summary>
    public void SaveData()
    {
        chapterJsonData.currentChapterIndex = currentChapterIndex;
        chapterJsonData.SetData(questChaptersList);
        Prefs.SetString(ZKConstants.CHAPTERS_DATA_JSON, chapterJsonData.ToJson());
    }

    // ---------------------------------------------------------------- building the list

    public void InitChaptersUI()
    {
        // The real click handlers are attached here, so this must run once per set of buttons; a
        // second run would open or close the panel twice per click.
        foreach (var b in chaptersUI.openQuestManagerButtons) b?.OnClick.AddListener(OpenQuestManager);
        foreach (var b in chaptersUI.closeQuestManagerButtons) b?.OnClick.AddListener(CloseQuestManager);
        var count = Math.Min(totalChaptersToShow, questChaptersList.Count);
        for (var n = 0; n < count; n++)
        {
            var chapter = questChaptersList[n];
            var row = NewRow(chaptersUI.chapterUIItemTemplate)?.GetComponent<ChapterUIItem>();
            if (row is null) continue;
            row.GameObject.Name = "Chapter " + (n + 1);
            row.InitChapterUI(chapter, n, chapter.isUnlocked);
            // Comes after InitChapterUI so that the unlock hint is the name text that remains on a
            // locked chapter.
            ChapterLook(row, n);
            chapterItems.Add(row);
            for (var j = 0; j < chapter.chapterQuestsList.Count; j++)
            {
                var quest = NewRow(chaptersUI.chapterQuestUIItemTemplate)?.GetComponent<ChapterQuestUIItem>();
                if (quest is null) continue;
                quest.GameObject.Name = $"Chapter {n + 1} Quest {j + 1}";
                // Quest rows start hidden, and chapters other than the current one are folded
                // explicitly after their rows are added.
                quest.GameObject.SetActive(false);
                row.AddToChapterQuests(quest);
                // A null quest entry still gets a row, with 0 points and an empty name, so row
                // positions keep matching quest indexes.
                var info = chapter.chapterQuestsList[j]?.questRelatedInfo;
                if (quest.coinsText) quest.coinsText!.Value = (info?.questPoints ?? 0).ToString();
                // A quest without a stored status is treated as locked.
                var status = j < chapter.questStatusList.Count ? chapter.questStatusList[j] : QuestStatus.LOCKED;
                quest.InitUI(chaptersUI, status);
                QuestRowName(quest, chapter, j, status);
            }
            if (n != currentChapterIndex) row.EnableChapterQuests(false);
        }
        // Runs on each start of the screen and not just after an unlock, so a resumed chapter is
        // announced again.
        startRoutine = StartCoroutine(ChapterStartRoutine());
    }

    /// <summary>
    /// Returns null when the template or the container is not set, and the caller skips that row.
    /// The clone is switched on whatever the template's own state.
    /// </summary>
    private GameObject? NewRow(GameObject? template)
    {
        if (template is null || chaptersUI.chaptersContainer is not { } container) return null;
        var row = Instantiate(template, container);
        row.SetActive(true);
        return row;
    }

    private void ChapterLook(ChapterUIItem row, int n)
    {
        var chapter = questChaptersList[n];
        var unlocked = chapter.isUnlocked;
        if (row.chapterBarImage) row.chapterBarImage!.Color = unlocked ? Color.White : chaptersUI.chapterLockedColor;
        // The toggle and the lock are switched in opposition, so one of them shows at a time.
        row.chapterCollapseToggle?.GameObject.SetActive(unlocked);
        row.chapterLockImage?.GameObject.SetActive(!unlocked);
        // The first chapter has no predecessor to name. For the second the text reads "CITY UNDER
        // SIEGE - COMPLETE GANGSTER WARS TO UNLOCK".
        if (n > 0 && !unlocked && row.chapterNameText)
            row.chapterNameText!.Value = chapter.chapterName + " - COMPLETE " + questChaptersList[n - 1].chapterName + " TO UNLOCK";
    }

    private void QuestRowName(ChapterQuestUIItem quest, QuestChapter chapter, int j, QuestStatus status)
    {
        var name = chapter.chapterQuestsList[j]?.questRelatedInfo.questName ?? string.Empty;
        switch (status)
        {
            case QuestStatus.COMPLETE:
                SetName(quest, name);
                break;
            case QuestStatus.ACTIVE:
                SetName(quest, name);
                activeQuestItem = quest;
                break;
            // The hint names the quest just before this one. The first quest of a chapter has none
            // in its list, so a locked one matches no case and keeps the template's text.
            case QuestStatus.LOCKED when j > 0:
                SetName(quest, name + "- COMPLETE " + (chapter.chapterQuestsList[j - 1]?.questRelatedInfo.questName ?? string.Empty) + " TO UNLOCK");
                break;
        }
    }

    private static void SetName(ChapterQuestUIItem quest, string text)
    {
        if (quest.questNumberText) quest.questNumberText!.Value = text;
    }

    private void OpenQuestManager()
    {
        // The game stands still while the panel is open; CloseQuestManager sets the scale to 1
        // outright and does not restore an earlier value.
        Time.TimeScale = 0f;
        chaptersUI.questManagerUI?.SetActive(true);
        AskTutorial(0);
    }

    private void CloseQuestManager()
    {
        Time.TimeScale = 1f;
        chaptersUI.questManagerUI?.SetActive(false);
        AskTutorial(3);
    }

    /// <summary>The row position of the running quest inside <paramref name="row"/>'s chapter; -1 for other chapters.</summary>
    public int ActiveRowOf(ChapterUIItem row) => chapterItems.IndexOf(row) == currentChapterIndex ? currentQuestIndex : -1;

    // ---------------------------------------------------------------- scene-bound operations

    public void EnableChapterQuests()
    {
        // The tutorial step is sent even when the current chapter has no row.
        AskTutorial(1);
        if (CurrentRow is { } row) row.EnableChapterQuests(true);
    }

    public void EnableQuestSubTask() => CurrentRow?.GetChapterQuestByIndex(currentQuestIndex)?.EnableSubQuestTask();

    public void DisableOpenQuestMgrBtns(bool disable)
    {
        foreach (var b in chaptersUI.openQuestManagerButtons)
            if (b is not null) b.Interactable = !disable;
    }

    /// <summary>
    /// Changes the data alone; the rows show it after RefreshUI. An index out of range is ignored.
    /// </summary>
    public void SetCurrentQuestStatus(QuestStatus newStatus)
    {
        if (Current is { } c && currentQuestIndex >= 0 && currentQuestIndex < c.questStatusList.Count) c.questStatusList[currentQuestIndex] = newStatus;
    }

    public bool isChapterComplete() => Current?.isChapterComplete() ?? false;

    public bool isChapterComplete(int chapterToCheckIndex) =>
        chapterToCheckIndex >= 0 && chapterToCheckIndex < questChaptersList.Count && questChaptersList[chapterToCheckIndex].isChapterComplete();

    public int GetCurrentQuestIndex() => currentQuestIndex;

    private ChapterUIItem? CurrentRow => currentChapterIndex >= 0 && currentChapterIndex < chapterItems.Count ? chapterItems[currentChapterIndex] : null;

    // ---------------------------------------------------------------- following the chain

    private void UpdateQuestName(QuestScript enabledQuest)
    {
        if (chaptersUI.questNameText) chaptersUI.questNameText!.Value = enabledQuest.questRelatedInfo.questName;
    }

    private void UpdateQuestTaskText(string headingText)
    {
        // The pattern rules out null, and the second test rules out a row object that no longer
        // counts as existing.
        if (activeQuestItem is { } row && row && row.taskText) row.taskText!.Value = headingText;
    }

    /// <summary>
    /// What was finished is taken from currentQuestIndex, not from the argument. Nothing moves
    /// until the weapon-equip quest is complete, so completions before that leave the chapters
    /// untouched.
    /// </summary>
    public void UpdateQuestCompleteUI(QuestScript? completedQuest)
    {
        if (!HelperFunctionsZK.IsWeaponEquipQuestComplete() || Current is not { } chapter) return;
        SetCurrentQuestStatus(QuestStatus.COMPLETE);
        // The live manager's answer is preferred; the stored flag stands in when there is none.
        var allDone = QuestManagerScript.instance is { } manager && manager ? manager.AreAllQuestsComplete() : Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE) != 0;
        if (!allDone)
        {
            // With four quests, finishing index 1 passes 1 < 3 and activates index 2; finishing
            // index 3 fails the test and opens the next chapter if there is one. With the whole
            // chain done, neither index moves.
            if (currentQuestIndex < chapter.questStatusList.Count - 1)
            {
                currentQuestIndex++;
                chapter.questStatusList[currentQuestIndex] = QuestStatus.ACTIVE;
            }
            else if (currentChapterIndex + 1 < questChaptersList.Count) NextChapter(chapter);
        }
        RefreshUI();
        SaveData();
    }

    private void NextChapter(QuestChapter done)
    {
        // The event, the text and the folding come before the index moves, so listeners that read
        // currentChapterIndex still see the finished chapter and CurrentRow is still its row.
        ChapterCompleteEvent?.Invoke();
        ObjectiveManager.instance?.StartText(done.chapterName + " COMPLETED", "CHAPTER COMPLETED SUCCESSFULLY");
        CurrentRow?.EnableChapterQuests(false);
        currentChapterIndex++;
        currentQuestIndex = 0;
        var next = questChaptersList[currentChapterIndex];
        next.isUnlocked = true;
        if (next.questStatusList.Count > 0) next.questStatusList[0] = QuestStatus.ACTIVE;
        // CurrentRow is computed anew from the raised index, so this is the newly opened chapter's
        // row.
        if (CurrentRow is { } row)
        {
            row.WireToggle();
            row.EnableChapterQuests(true);
        }
        // Stopping the old routine first keeps two countdowns from writing to the same banner and
        // two chapters from being announced.
        startRoutine?.Stop();
        startRoutine = StartCoroutine(ChapterStartRoutine());
    }

    /// <summary>
    /// Repaints existing rows from the data and creates none, so it can be repeated after each
    /// change.
    /// </summary>
    public void RefreshUI()
    {
        for (var n = 0; n < chapterItems.Count && n < questChaptersList.Count; n++)
        {
            var row = chapterItems[n];
            var chapter = questChaptersList[n];
            row.InitChapterUI(chapter, n, false);
            ChapterLook(row, n);
            var quests = row.GetChapterQuests();
            if (quests is null) continue;
            for (var k = 0; k < quests.Count; k++)
            {
                var quest = quests[k];
                // A finished chapter hides its quest rows. For an unlocked one it is the chapter's
                // own row that is switched on; its quest rows stay as folded or open as they were.
                if (chapter.isChapterComplete()) quest.GameObject.SetActive(false);
                else if (chapter.isUnlocked) row.GameObject.SetActive(true);
                var status = k < chapter.questStatusList.Count ? chapter.questStatusList[k] : QuestStatus.LOCKED;
                quest.InitUI(chaptersUI, status);
                var name = k < chapter.chapterQuestsList.Count ? chapter.chapterQuestsList[k]?.questRelatedInfo.questName ?? string.Empty : string.Empty;
                // Locked rows match neither branch and keep the hint written when the list was
                // built.
                if (status == QuestStatus.COMPLETE)
                {
                    SetName(quest, name);
                    // An opened task line has been moved out of its row into the list, so hiding
                    // the row would not hide it.
                    quest.taskToggleObject?.SetActive(false);
                }
                else if (status == QuestStatus.ACTIVE)
                {
                    SetName(quest, name);
                    activeQuestItem = quest;
                }
            }
        }
    }

    private IEnumerator ChapterStartRoutine()
    {
        // A finished chain has nothing left to announce.
        if (Prefs.GetInt(ZKConstants.ALL_QUESTS_COMPLETE) != 0 || Current is not { } chapter) yield break;
        if (currentChapterIndex <= 0)
        {
            // The chapter's start text goes first; the next-quest countdown comes back only if it was showing.
            var countdown = QuestManagerScript.instance?.questUI;
            // Read before the panel is hidden in the next step, which would otherwise make the
            // answer false.
            var wasShowing = countdown?.nextQuestParent is { ActiveSelf: true };
            countdown?.ShowNextQuestUI(false);
            yield return new WaitForSeconds(chapter.waitBeforeStartingChapter);
            // The second test also covers a panel that something else switched on during the wait.
            if (wasShowing || countdown?.nextQuestParent is { ActiveSelf: true }) countdown?.ShowNextQuestUI(true);
        }
        else
        {
            // A wait of 3 shows 3s, 2s and 1s, one second apart, and then announces; a wait of 0
            // announces at once.
            for (var i = chapter.waitBeforeStartingChapter; i > 0; i--)
            {
                var text = "CHAPTER STARTS IN " + i + "s";
                chaptersUI.EnableChapterStartUI(text);
                QuestTrace.Write("chapter " + text);
                yield return new WaitForSeconds(1f);
            }
            chaptersUI.chapterStartUI?.SetActive(false);
        }
        ObjectiveManager.instance?.StartText(chapter.chapterName + StartedSuffix, "NEW CHAPTER UNLOCKED");
        chapterStartedEvent?.Invoke(chapter, currentChapterIndex);
        // Career levels have no chapters: the open world's announcement would cut the chief's talk on the shared narrator.
        if (chapter.chapterNarratorClip is { } clip && !HelperFunctionsZK.isCareerMode()) SoundManager.Instance?.PlayNarrator(clip);
        startRoutine = null;
    }
}
