namespace Zarnik.Engine;

/// <summary>
/// One ad request's options. <see cref="NonPersonalized"/> asks the network for ads that use no data about the
/// player (what a player who declined consent gets).
/// </summary>
public sealed record AdRequest
{
    public bool NonPersonalized { get; init; }

    public IReadOnlyList<string> Keywords { get; init; } = [];
}
