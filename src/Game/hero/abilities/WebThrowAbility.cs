namespace YVK;

/// <summary>The web throw's slot among the hero's abilities; the throw itself is <c>WebThrow</c> on the older
/// controllers.</summary>
public sealed class WebThrowAbility : CharacterAbility
{
    public override void OnDead() { }
}
