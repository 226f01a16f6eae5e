namespace Zarnik.Engine.UI;

/// <summary>One laid-out line: a range of runs, its width and its height (largest font on it), canvas units.</summary>
internal readonly record struct TextLine(int FirstRun, int RunCount, float Width, float Height);
