using Zarnik.Engine.Quests;

namespace Zarnik.Engine;

public sealed partial class World
{
    private QuestKit? quests;

    /// <summary>The quest package's messages and counters for this world.</summary>
    public QuestKit Quests => quests ??= new QuestKit(this);
}
