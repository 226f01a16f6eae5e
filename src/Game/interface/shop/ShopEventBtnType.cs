namespace ZKShop;

/// <summary>The steps of the shop tutorial.</summary>
public enum ShopEventBtnType
{
    OPEN = 0,
    MAIN = 1,
    SUBCATEGORY = 2,
    CONTINUE = 3,
    BUY = 4,
    NONE = 5,
}
