/// <summary>How a quest cutscene is entered or left: straight, or through the HUD's fade image.</summary>
public enum CutsceneTransition
{
    NONE = 0,
    FADEINOUT = 1,
}
