using Zarnik.Engine;

namespace YVK;

/// <summary>Marks the unarmed combo's states; it does nothing itself.</summary>
public sealed class DoingCombat : StateMachineBehaviour
{
}
