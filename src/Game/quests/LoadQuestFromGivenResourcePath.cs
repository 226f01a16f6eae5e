using Zarnik.Engine;

/// <summary>Creates a quest template from the game's quest resources at its start, under its own object, and takes it
/// away with itself. Only paths inside the open-world quest folder are loaded: the path is a setting, and a path that
/// climbs out of that folder or names another one loads nothing.</summary>
public sealed class LoadQuestFromGivenResourcePath : Component
{
    public const string QuestFolder = "Quests/OW/";

    public string templatePath = "Quests/OW/Quest1";
    public GameObject? spawnedTemplate;

    protected override void Start()
    {
        if (!IsQuestPath(templatePath))
        {
            Debug.LogError($"{GameObject.Name}: \"{templatePath}\" is not a quest template under {QuestFolder}; nothing is loaded.");
            return;
        }
        if (Resources.Load<GameObject>(templatePath) is not { } template)
        {
            Debug.LogError($"{GameObject.Name}: no quest template at \"{templatePath}\".");
            return;
        }
        spawnedTemplate = Instantiate(template, Transform);
        spawnedTemplate.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (spawnedTemplate is not null && spawnedTemplate) Destroy(spawnedTemplate);
    }

    /// <summary>A path of plain names under <see cref="QuestFolder"/>: no empty, dot or dot-dot part, no backslash, drive
    /// or other punctuation.</summary>
    public static bool IsQuestPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || !path.StartsWith(QuestFolder, StringComparison.Ordinal) || path.Length == QuestFolder.Length) return false;
        foreach (var part in path[QuestFolder.Length..].Split('/'))
        {
            if (part.Length == 0 || part.Trim('.').Length == 0) return false;
            foreach (var c in part)
                if (!char.IsAsciiLetterOrDigit(c) && c is not (' ' or '_' or '-')) return false;
        }
        return true;
    }
}
