using Zarnik.Engine;

/// <summary>On the cutscene player: the timeline's events that hide the rifle, its controls and the edge markers as a
/// cutscene opens, and bring them back as it closes ("true" hides, anything else shows).</summary>
public sealed class CutsceneScreenEvents : Component
{
    public void HideGunAndGPUI(string hide) => GamePlayUIHandler.Instance?.HideGunAndGPUI(hide == "true");

    public void HidePlayerAndGPUI(string hide) => GamePlayUIHandler.Instance?.HidePlayerAndGPUI(hide == "true");
}
