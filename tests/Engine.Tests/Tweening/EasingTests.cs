/*
 * Checks the easing functions by general properties over whole groups of curves, and then by a
 * table of single values. The groups are picked from the Ease enum by name prefix, so a new member
 * is tested as soon as it is added, provided it follows the In, Out and InOut naming.
 */
namespace Zarnik.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// "InOut" also starts with "In", so those members have to be excluded.
    /// </summary>
    public static TheoryData<Ease> InEases => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("In") && !e.ToString().StartsWith("InOut")));

    public static TheoryData<Ease> InOutEases => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")));

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_exact_at_the_ends_and_continuous_into_them(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is clamped, giving exactly the end values.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // The ends are pinned, so also check that the curve itself really arrives there.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [MemberData(nameof(InEases))]
    public void Out_curve_mirrors_its_In_curve(Ease inEase)
    {
        // Drops the leading "In", so InQuad becomes OutQuad. Parse throws if an In curve has no
        // Out partner.
        var outEase = Enum.Parse<Ease>("Out" + inEase.ToString()[2..]);
        // The Out curve is the In curve turned by half a circle: for Quad at 0.5, 1 - 0.25 = 0.75.
        for (var t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOut_curve_is_point_symmetric_about_the_middle(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        for (var t = 0.05f; t < 0.5f; t += 0.05f)
            Assert.Equal(1f - Easing.Evaluate(ease, t), Easing.Evaluate(ease, 1f - t), 1e-5f);
    }

    /// <summary>
    /// Back and Elastic are not listed: in the common formulas their InOut forms use other
    /// constants than their In forms, so the relation does not hold.
    /// </summary>
    [Theory]
    [InlineData("Sine")]
    [InlineData("Quad")]
    [InlineData("Cubic")]
    [InlineData("Quart")]
    [InlineData("Quint")]
    [InlineData("Expo")]
    [InlineData("Circ")]
    [InlineData("Bounce")]
    public void InOut_first_half_is_the_In_curve_at_double_speed(string family)
    {
        var inEase = Enum.Parse<Ease>("In" + family);
        var inOut = Enum.Parse<Ease>("InOut" + family);
        // Time is doubled and the result halved: for Quad at 0.25, 0.5 squared is 0.25, and half
        // of that is 0.125.
        for (var t = 0.05f; t < 0.5f; t += 0.05f)
            Assert.Equal(Easing.Evaluate(inEase, 2f * t) / 2f, Easing.Evaluate(inOut, t), 1e-5f);
    }

    /// <summary>
    /// InBack dips below 0 and OutElastic rises above 1, so results between the ends are not
    /// limited to that range. The two OutBounce inputs fall on different bounces.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
}
