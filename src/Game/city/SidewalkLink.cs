namespace Zarnik.Game;

/// <summary>A walkable link from a sidewalk node to <see cref="Target"/>; every link has its twin in the other direction.</summary>
/// <param name="LineWidth">Distance from the link line to the first walking lane.</param>
/// <param name="Zebra">True for a link across a road on a zebra crossing.</param>
public readonly record struct SidewalkLink(int Target, int LaneCount, float LineWidth, bool Zebra);
