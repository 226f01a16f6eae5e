/// <summary>One animator bool an animation state sets on entry and, optionally, clears on exit.</summary>
public sealed class HandleBoolen
{
    public bool status;
    public bool resetOnExit;
    public string parameter = "";
}
