using Zarnik.Engine;

namespace KVRN;

/// <summary>Empty component base of <see cref="SingletonPro{T}"/>.</summary>
public class ROL : Component
{
}
