using Zarnik.Engine;

/// <summary>
/// The boss levels in order (index 0 is level 1), read from <c>content/boss/levels.json</c> next to the game. A missing
/// or unreadable file gives an empty list (and one log line); the card then shows empty texts.
/// </summary>
public sealed class BossLevelsStaticData
{
    public const string FileName = "levels.json";

    private static BossLevelsStaticData? shipped;

    public List<BossModeData> bossModeDataList = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "boss", FileName);

    public static BossLevelsStaticData Shipped => shipped ??= Load(DefaultPath);

    public static BossLevelsStaticData Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Boss levels not read ({e.Message}).");
            return new BossLevelsStaticData();
        }
        if (!JsonRecords.TryRead<BossLevelsStaticData>(text, out var data, out var error) || data is null)
        {
            Debug.LogWarning($"Boss levels not read ({error}).");
            return new BossLevelsStaticData();
        }
        data.bossModeDataList ??= new();
        data.bossModeDataList.RemoveAll(e => e is null);
        return data;
    }

    /// <summary>The entry of a level index, or none past the list (or below it).</summary>
    public BossModeData? GetDataOfGivenIndex(int bossLevelNumber) =>
        bossLevelNumber >= 0 && bossLevelNumber < bossModeDataList.Count ? bossModeDataList[bossLevelNumber] : null;
}
