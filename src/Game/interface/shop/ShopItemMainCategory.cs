namespace ZKShop;

/// <summary>Shop categories; also the key of the per-category rewarded-video settings.</summary>
public enum ShopItemMainCategory
{
    MELEE = 0,
    PISTOL = 1,
    SMG = 2,
    SHOTGUN = 3,
    RIFLE = 4,
    MASK = 5,
    SKIN = 6,
    VEHICLES = 7,
    NONE = 8,
}
