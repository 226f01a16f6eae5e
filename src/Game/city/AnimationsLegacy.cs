/// <summary>The same clip set for the older legacy-animation enemy.</summary>
// The clip set of the older legacy-animation enemy; nothing in this build plays legacy clips.
public sealed class AnimationsLegacy : AnimationClass
{
}
