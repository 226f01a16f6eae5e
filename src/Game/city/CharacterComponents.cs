using Zarnik.Engine;

namespace YVK;

/// <summary>The hero's parts that go quiet while he sits in a car: the listed components, his collider and his body.</summary>
public sealed class CharacterComponents
{
    public List<Component?> characterScriptsToUpdate = new();
    public Collider? characterCollider;
    public Rigidbody? characterRigidbody;
}
