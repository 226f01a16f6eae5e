namespace Zarnik.Engine.Raylib;

/// <summary>A run of <see cref="BakedGeometry.Indices"/> drawn with one call; its indices count from <see cref="FirstVertex"/>.</summary>
internal readonly record struct BakedChunk(int FirstVertex, int FirstIndex, int IndexCount);
