namespace Zarnik.Engine;

/// <summary>
/// A banner's size in density-independent points (dp). A width of <see cref="FullWidth"/> spans the screen, whatever
/// its size; the service turns dp into pixels with its own density.
/// </summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;

    /// <summary>The classic 320x50 strip.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>The 300x250 box.</summary>
    public static AdSize MediumRectangle => new(300, 250);

    /// <summary>A 50 dp strip across the whole screen.</summary>
    public static AdSize SmartBanner => new(FullWidth, 50);

    public bool IsFullWidth => Width == FullWidth;

    /// <summary>The anchored adaptive strip for a width: about a eighteenth of it high, never below 50 dp or above 90 dp.</summary>
    public static AdSize AnchoredAdaptive(int widthDp)
    {
        var width = Math.Max(1, widthDp);
        return new AdSize(width, Math.Clamp(width / 18, 50, 90));
    }

    public override string ToString() => (IsFullWidth ? "full" : Width.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "x" + Height.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
