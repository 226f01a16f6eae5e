using Zarnik.Engine;

/// <summary>The lessons' event holder: it gathers callbacks that nothing runs.</summary>
public sealed class MasterMiniTutorail : Component
{
    public List<Action> act = new();

    public void StartTutorail()
    {
        act.Add(JoyStickTutorial);
        Debug.Log("Event Started");
    }

    public void EndTutorail() { }

    public void JoyStickTutorial() => Debug.Log("Function Called");
}
