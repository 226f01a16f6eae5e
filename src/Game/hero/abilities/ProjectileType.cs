/*
 * Selects how ProjectileMover flies and strikes; NONE matches no branch there.
 */
namespace YVK;

public enum ProjectileType
{
    FIREBALL = 0,
    ELECTRICBALL = 1,
    NONE = 2,
}
