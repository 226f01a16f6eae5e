namespace YVK;

/// <summary>How the player asks to get in, out and to drive: keys and keyboard axes, or the on-screen buttons.</summary>
public enum ControlMode
{
    simple = 1,
    touch = 2,
}
