/// <summary>The hero's special abilities; NONE marks "no ability".</summary>
public enum SpecialAbilityType
{
    BLUEBLAZE_ATTACK = 0,
    GROUNDSMASH_ATTACK = 1,
    TORNADO_ATTACK = 2,
    RUN_ATTACK = 3,
    SHARK_ATTACK = 4,
    THUNDER_ATTACK = 5,
    ATTRACTION_ATTACK = 6,
    HAMMER_ATTACK = 7,
    SWORD_ATTACK = 8,
    FIRERAIN_ATTACK = 9,
    FIREBALL_ATTACK = 10,
    MAGICCLOTH_ATTACK = 11,
    LAZER_ATTACK = 12,
    SUPERKICK_ATTACK = 13,
    BEAM_ATTACK = 14,
    NEW_GROUND_SMASH = 15,
    BIG_FIREBALL = 16,
    JUMP_SMASH = 17,
    ELECTRIC_WEB = 18,
    /// <summary>
    /// NONE is 19, not zero, so an unset field of this type reads as BLUEBLAZE_ATTACK; code that
    /// means no ability has to assign NONE explicitly.
    /// </summary>
    NONE = 19,
}
