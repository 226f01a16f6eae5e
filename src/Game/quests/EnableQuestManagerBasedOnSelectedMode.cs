using Zarnik.Engine;

/// <summary>At the start of play, switches the scene's objects that belong to one mode's quests: in career mode the
/// open-world set off and the career set on, otherwise the career set off and the open-world set on.</summary>
public sealed class EnableQuestManagerBasedOnSelectedMode : Component
{
    public GameObject?[] questManagerOpenWorld = [];
    public GameObject?[] questManagerCareerMode = [];

    protected override void Start()
    {
        var career = HelperFunctionsZK.isCareerMode();
        Switch(career ? questManagerOpenWorld : questManagerCareerMode, false);
        Switch(career ? questManagerCareerMode : questManagerOpenWorld, true);
    }

    private static void Switch(GameObject?[] objects, bool on)
    {
        foreach (var o in objects)
            if (o is not null && o) o.SetActive(on);
    }
}
