namespace Zarnik.Engine.UI;

/// <summary>A piece of one line in one style; <see cref="X"/> and <see cref="Width"/> are canvas units from the line start.</summary>
internal readonly record struct TextRun(string Text, float X, float Width, float Size, Color? Color);
