using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>One made-up product advertised by the simulated network: its object and how it moves at a time in seconds.</summary>
public sealed class AdPromo
{
    private readonly Action<float> animate;

    public AdPromo(GameObject root, Action<float> animate)
    {
        Root = root;
        this.animate = animate;
    }

    public GameObject Root { get; }

    public void Animate(float seconds) => animate(seconds);
}
