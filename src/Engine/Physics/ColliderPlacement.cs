/*
 * Tells which broad-phase store holds a collider, or that none does.
 */
namespace Zarnik.Engine;

internal enum ColliderPlacement
{
    None,
    Grid,
    Moving,
}
