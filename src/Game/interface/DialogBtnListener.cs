using Zarnik.Engine;

/// <summary>Marks the dialogue box's continue button; it has no behaviour of its own.</summary>
public sealed class DialogBtnListener : Component
{
}
