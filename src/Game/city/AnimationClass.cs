/// <summary>The clip set of a mech enemy, by clip name.</summary>
public class AnimationClass
{
    public string death = "death";
    public string walk = "walk";
    public string run = "run";
    public string idle = "idle";
    public string shootCanon = "shootCanon";
    public string shootRocket = "shootRocket";
}
