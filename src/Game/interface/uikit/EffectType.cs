/// <summary>The tweens a <see cref="VeyUIEffects"/> names for showing and hiding.</summary>
public enum EffectType
{
    fadeIn = 0,
    fadeOut = 1,
}
