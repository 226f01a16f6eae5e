/*
 * Follows the shop's open and close event while enabled and writes one of two fixed angles to the
 * sky material; with no material assigned nothing happens.
 */
using Zarnik.Engine;

namespace ZKShop;

/// <summary>Turns the sky material while the shop is up: "_Rotation" 234 open, 284 closed.</summary>
public sealed class ChangeSkyBoxRotationOnShopEnabled : Component
{
    public const string RotationProperty = "_Rotation";
    public const float OpenRotation = 234f;
    public const float ClosedRotation = 284f;

    public Material? skyBoxMat;

    protected override void OnEnable() => ZarnikShop.shopEnabledEvent += ChangeSkyBoxMat;

    /// <summary>
    /// The event is static and would go on calling a disabled component that stayed subscribed.
    /// </summary>
    protected override void OnDisable() => ZarnikShop.shopEnabledEvent -= ChangeSkyBoxMat;

    public void ChangeSkyBoxMat(bool shopEnabled) => skyBoxMat?.SetFloat(RotationProperty, shopEnabled ? OpenRotation : ClosedRotation);
}
