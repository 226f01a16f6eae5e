using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The shop's preview robot holds a long gun with its left hand: the inventory on the preview reports each weapon it
/// shows, the shop each category it opens, and the animator's IK pass puts the left hand on the gun's grip while the
/// grip is on.
/// </summary>
public sealed class ChangeIKBasedOnEquippedWeapon : Component, IAnimatorIKHandler
{
    public Animator? mAnimator;
    public Transform? lh_Target;
    public bool useIkOnIdle;

    /// <summary>The last gun shown.</summary>
    public RangedWeapon? rw;

    /// <summary>The one on the shop's preview (for probes).</summary>
    [RunState]
    public static ChangeIKBasedOnEquippedWeapon? Instance;

    /// <summary>The left hand is on the grip now (within 3 cm).</summary>
    public bool Holding => useIkOnIdle && lh_Target is { } grip && grip.GameObject.ActiveInHierarchy
        && GetComponent<RobotRig>()?.Joints?.LeftHand is { } hand && System.Numerics.Vector3.Distance(hand.Position, grip.Position) < 0.03f;

    protected override void Awake()
    {
        mAnimator ??= GetComponent<Animator>();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (rw && ZKShop.ZarnikShop.Instance is { } shop) shop.PlayCharacterShopAnimations();
        CharacterInventory.shopWeaponEquippedEvent += OnWeaponShown;
        ZKShop.ZarnikShop.isRangedWeaponCategorySelectedEvent += OnRangedCategory;
    }

    protected override void OnDisable()
    {
        CharacterInventory.shopWeaponEquippedEvent -= OnWeaponShown;
        ZKShop.ZarnikShop.isRangedWeaponCategorySelectedEvent -= OnRangedCategory;
    }

    private void OnWeaponShown(Weapon weapon)
    {
        if (weapon is not RangedWeapon gun)
        {
            useIkOnIdle = false;
            return;
        }
        rw = gun;
        useIkOnIdle = gun.useIKOnIdle;
        if (useIkOnIdle) lh_Target = gun.leftHandIK;
    }

    private void OnRangedCategory(bool isRanged) => useIkOnIdle = isRanged;

    public void OnAnimatorIK(int layerIndex)
    {
        if (mAnimator is not { } a) return;
        // Without a grip to hold the hand stays with the animation rather than going to a stale goal.
        var on = useIkOnIdle && lh_Target is not null && lh_Target.GameObject;
        var weight = on ? 1f : 0f;
        a.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);
        a.SetIKRotationWeight(AvatarIKGoal.LeftHand, weight);
        if (!on) return;
        a.SetIKPosition(AvatarIKGoal.LeftHand, lh_Target!.Position);
        a.SetIKRotation(AvatarIKGoal.LeftHand, lh_Target.Rotation);
    }
}
