namespace Zarnik.Engine.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None,
    /// <summary>Multiplies the state's colour from <see cref="Selectable.Colors"/> into the target graphic when drawn.</summary>
    ColorTint,
}
