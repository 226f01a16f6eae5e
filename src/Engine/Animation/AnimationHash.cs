namespace Zarnik.Engine;

/// <summary>
/// The integer key of an animator parameter or state name: 32-bit FNV-1a over the name's UTF-16 code units (each unit
/// is folded in whole, not split into bytes). The animator keys its parameters with this same function, so a hash
/// computed once into a constant matches the one the animator computes from the name at run time. Never change it
/// without rebuilding every stored hash.
/// </summary>
public static class AnimationHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = OffsetBasis;
        foreach (var unit in name)
        {
            hash ^= unit;
            hash = unchecked(hash * Prime);
        }
        return unchecked((int)hash);
    }
}
