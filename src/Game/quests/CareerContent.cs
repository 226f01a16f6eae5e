using System.Text.Json;
using Zarnik.Engine.Quests;

/// <summary>
/// The career levels of content/quests/career.json, in level order: each names its quest, its mission's title, the
/// giver, the conversation's lines and the line after it. Read and checked once; a level whose quest is missing, or
/// without lines, is refused with the file's name.
/// </summary>
public static class CareerContent
{
    public const string FileName = "career.json";

    public sealed record Level(string Quest, string Name, string Giver, string Description, string AfterConversation, string[] Lines);

    private static IReadOnlyList<Level>? shipped;

    public static IReadOnlyList<Level> Levels => shipped ??= Read(File.ReadAllText(Path.Combine(QuestContent.DefaultFolder, FileName)), FileName);

    public static IReadOnlyList<Level> Read(string json, string source)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!doc.RootElement.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
                throw new QuestDefinitionException($"{source}: \"levels\" must be an array");
            var list = new List<Level>();
            foreach (var e in levels.EnumerateArray())
            {
                var where = $"{source}: level {list.Count + 1}";
                var lines = e.TryGetProperty("lines", out var l) && l.ValueKind == JsonValueKind.Array
                    ? l.EnumerateArray().Select(x => x.GetString() ?? string.Empty).ToArray() : [];
                if (lines.Length == 0) throw new QuestDefinitionException(where + " has no lines");
                list.Add(new Level(Text(e, "quest", where), Text(e, "name", where), Text(e, "giver", where),
                    Text(e, "description", where), Text(e, "afterConversation", where), lines));
            }
            return list;
        }
        catch (JsonException ex)
        {
            throw new QuestDefinitionException($"{source}: not JSON ({ex.Message})");
        }
    }

    private static string Text(JsonElement e, string name, string where) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s : throw new QuestDefinitionException($"{where} needs \"{name}\"");
}
