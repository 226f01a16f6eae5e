using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>On each tree, pole, traffic light and cone object: which prop of the layout it stands for.</summary>
public sealed class CityPropObject : Component
{
    public CityProp prop;

    /// <summary>Index of the prop in <see cref="CityLayout.Props"/>.</summary>
    public int index = -1;
}
