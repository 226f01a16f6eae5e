using Zarnik.Engine;

/// <summary>The stored chapter progress: the current chapter, one unlock flag and one status list per chapter, in
/// chapter order. Written as one JSON object with exactly these keys in this order.</summary>
[Serializable]
public sealed class ChaptersJsonData
{
    [Serializable]
    public sealed class QuestStatusListClass
    {
        public List<QuestStatus> questStatusList = new();
    }

    public int currentChapterIndex;
    public List<bool> chapterUnlockedList = new();
    public List<QuestStatusListClass> questStatusData = new();

    public string ToJson() => JsonRecords.Write(this);

    /// <summary>Parses a stored record; null when the text is not one.</summary>
    public static ChaptersJsonData? FromJson(string? text) =>
        JsonRecords.TryRead<ChaptersJsonData>(text, out var record, out _) && record is { chapterUnlockedList: not null, questStatusData: not null } ? record : null;

    /// <summary>Copies the chapters' flags and statuses into the record, in place.</summary>
    public void SetData(IReadOnlyList<QuestChapter> chapters)
    {
        for (var i = 0; i < chapters.Count && i < chapterUnlockedList.Count; i++)
        {
            chapterUnlockedList[i] = chapters[i].isUnlocked;
            if (i >= questStatusData.Count) continue;
            var stored = questStatusData[i].questStatusList;
            for (var k = 0; k < stored.Count && k < chapters[i].questStatusList.Count; k++) stored[k] = chapters[i].questStatusList[k];
        }
    }

    /// <summary>True when the record has one flag and one status list per chapter, each as long as the chapter's, every
    /// status a known one and the current index inside the chapters.</summary>
    public bool Fits(IReadOnlyList<QuestChapter> chapters)
    {
        if (chapterUnlockedList.Count != chapters.Count || questStatusData.Count != chapters.Count) return false;
        if (currentChapterIndex < 0 || currentChapterIndex >= chapters.Count) return false;
        for (var i = 0; i < chapters.Count; i++)
        {
            var list = questStatusData[i]?.questStatusList;
            if (list is null || list.Count != chapters[i].questStatusList.Count) return false;
            if (list.Any(s => !Enum.IsDefined(s))) return false;
        }
        return true;
    }

    public ChaptersJsonData Copy() => new()
    {
        currentChapterIndex = currentChapterIndex,
        chapterUnlockedList = chapterUnlockedList.ToList(),
        questStatusData = questStatusData.Select(d => new QuestStatusListClass { questStatusList = d.questStatusList.ToList() }).ToList(),
    };

    /// <summary>The record as the chain position says it stands: every quest before <paramref name="chainIndex"/>
    /// complete, that one active in its chapter (all complete when <paramref name="allComplete"/>).</summary>
    public static ChaptersJsonData FromChainPosition(IReadOnlyList<int> questsPerChapter, int chainIndex, bool allComplete)
    {
        var record = new ChaptersJsonData();
        var first = 0;
        var current = -1;
        for (var i = 0; i < questsPerChapter.Count; i++)
        {
            var n = questsPerChapter[i];
            var statuses = new List<QuestStatus>(n);
            for (var k = 0; k < n; k++)
            {
                var chain = first + k;
                statuses.Add(allComplete || chain < chainIndex ? QuestStatus.COMPLETE : chain == chainIndex ? QuestStatus.ACTIVE : QuestStatus.LOCKED);
            }
            if (current < 0 && statuses.Contains(QuestStatus.ACTIVE)) current = i;
            record.chapterUnlockedList.Add(allComplete || chainIndex >= first || i == 0);
            record.questStatusData.Add(new QuestStatusListClass { questStatusList = statuses });
            first += n;
        }
        record.currentChapterIndex = current >= 0 ? current : Math.Max(questsPerChapter.Count - 1, 0);
        return record;
    }
}
