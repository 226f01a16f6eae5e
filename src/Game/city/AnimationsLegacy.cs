/// <summary>The same clip set for the older legacy-animation enemy.</summary>
public sealed class AnimationsLegacy
{
    public string death = "death";
    public string walk = "walk";
    public string run = "run";
    public string idle = "idle";
    public string shootCanon = "shootCanon";
    public string shootRocket = "shootRocket";
}
