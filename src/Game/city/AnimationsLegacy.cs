/// <summary>The same clip set for the older legacy-animation enemy.</summary>
public sealed class AnimationsLegacy : AnimationClass
{
}
