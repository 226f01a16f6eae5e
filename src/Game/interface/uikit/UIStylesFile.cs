using Zarnik.Engine;

/// <summary>
/// The shipped text styles, read from <c>content/ui-styles.json</c>: one entry per <see cref="TextStyles"/> name, in
/// any order. The file is checked as a whole; a missing, unreadable or invalid file gives the built-in table and one
/// log line naming the fault, so a bad edit never leaves the screens without styles.
/// </summary>
public sealed class UIStylesFile
{
    public const string FileName = "ui-styles.json";

    public List<StyleRecord?> styles = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    public static Style[] Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Text styles not read ({e.Message}); using the built-in styles.");
            return BuiltIn();
        }
        if (!JsonRecords.TryRead<UIStylesFile>(text, out var file, out var error) || file is null)
        {
            Debug.LogWarning($"Text styles not read ({error}); using the built-in styles.");
            return BuiltIn();
        }
        if (!TryBuild(file, out var table, out error))
        {
            Debug.LogWarning($"Text styles not used ({error}); using the built-in styles.");
            return BuiltIn();
        }
        return table;
    }

    /// <summary>The table in <see cref="TextStyles"/> order; false with the first fault found.</summary>
    public static bool TryBuild(UIStylesFile file, out Style[] table, out string? error)
    {
        var names = Enum.GetNames<TextStyles>();
        table = new Style[names.Length];
        error = null;
        foreach (var record in file.styles ?? [])
        {
            if (record is null) { error = "an empty entry"; return false; }
            if (!Enum.TryParse<TextStyles>(record.name, out var which) || !Enum.IsDefined(which)) { error = $"unknown style '{record.name}'"; return false; }
            if (table[(int)which] is not null) { error = $"style {record.name} given twice"; return false; }
            if (record.fontSize is < 6 or > 300) { error = $"style {record.name}: font size {record.fontSize} outside 6..300"; return false; }
            if (!Color.TryParse(record.fontColor, out var font) || !Color.TryParse(record.shadowColor, out var shadow) || !Color.TryParse(record.outlineColor, out var outline))
            {
                error = $"style {record.name}: a colour is not \"#RRGGBB\" or \"#RRGGBBAA\"";
                return false;
            }
            table[(int)which] = new Style
            {
                font = string.IsNullOrWhiteSpace(record.font) ? null : record.font,
                fontSize = record.fontSize, fontColor = font,
                ifShadow = record.shadow, shadowColor = shadow,
                ifOutline = record.outline, outlineColor = outline,
            };
        }
        var missing = Array.FindIndex(table, s => s is null);
        if (missing >= 0) { error = $"style {names[missing]} missing"; return false; }
        return true;
    }

    /// <summary>The look the screens had before styles: pale and orange headings, pale content, white button captions.</summary>
    public static Style[] BuiltIn()
    {
        var accent = new Color(1f, 0.56f, 0.1f);
        var paper = new Color(0.96f, 0.97f, 1f);
        var muted = new Color(0.62f, 0.68f, 0.78f);
        var shade = new Color(0f, 0f, 0f, 0.6f);
        return
        [
            new Style { fontSize = 64, fontColor = paper, ifShadow = true, shadowColor = shade },
            new Style { fontSize = 48, fontColor = accent, ifShadow = true, shadowColor = shade },
            new Style { fontSize = 36, fontColor = accent, ifOutline = true, outlineColor = shade },
            new Style { fontSize = 34, fontColor = paper },
            new Style { fontSize = 28, fontColor = muted },
            new Style { fontSize = 24, fontColor = paper },
            new Style { fontSize = 48, fontColor = Color.White, ifOutline = true, outlineColor = shade },
            new Style { fontSize = 30, fontColor = Color.White, ifShadow = true, shadowColor = shade },
            new Style { fontSize = 40, fontColor = paper, ifShadow = true, shadowColor = shade },
        ];
    }
}
