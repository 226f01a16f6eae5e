/*
 * Numbers the shop's button kinds explicitly, from BUY at 0 upward.
 */
namespace ZKShop;

public enum ShopButtonType
{
    BUY = 0,
    EQUIP = 1,
    UNEQUIP = 2,
    CONTINUE = 3,
    BACK = 4,
    WATCHVIDEO = 5,
}
