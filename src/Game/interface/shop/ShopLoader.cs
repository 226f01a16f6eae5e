using Zarnik.Engine;

namespace ZKShop;

/// <summary>Marks the object that carries the shop in a scene; it has no behaviour of its own.</summary>
public sealed class ShopLoader : Component
{
}
