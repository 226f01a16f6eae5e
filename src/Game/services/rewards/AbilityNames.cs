/// <summary>Names of the special abilities as the locks store and log them.</summary>
public static class AbilityNames
{
    /// <summary>The enumeration name up to its first "_" (TORNADO for TORNADO_ATTACK, NEW for NEW_GROUND_SMASH).</summary>
    public static string Short(SpecialAbilityType type)
    {
        var name = type.ToString();
        var cut = name.IndexOf('_');
        return cut < 0 ? name : name[..cut];
    }
}
