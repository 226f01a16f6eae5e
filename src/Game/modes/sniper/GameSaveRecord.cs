using Zarnik.Engine;

/// <summary>
/// The sniper save record as text: typed JSON of <see cref="GameSaveData"/>, its members in declaration order. Reading
/// resolves no type from the text and refuses a record the gun and mode operations could not use (a null gun entry or
/// upgrade table, a null mode name).
/// </summary>
public static class GameSaveRecord
{
    public static string Write(GameSaveData record) => JsonRecords.Write(record);

    public static bool TryRead(string text, out GameSaveData? record, out string? problem)
    {
        if (!JsonRecords.TryRead(text, out record, out problem)) return false;
        problem = Gap(record!);
        if (problem is null) return true;
        record = null;
        return false;
    }

    private static string? Gap(GameSaveData record)
    {
        if (record.gunsModels is { } guns)
            foreach (var (key, model) in guns)
            {
                if (model is null) return $"gun entry \"{key}\" is null";
                if (model.update is null) return $"gun entry \"{key}\" has no upgrade table";
            }
        if (record.modes is { } modes && modes.Any(m => m is null)) return "a mode name is null";
        return null;
    }
}
