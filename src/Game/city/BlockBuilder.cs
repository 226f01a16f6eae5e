/*
 * Walks the grid and appends one block per cell to the layout, whose roads must already be in
 * place because each cell is cut by the road surfaces near it.
 */
using Zarnik.Game;

namespace YVK;

/// <summary>Cuts every grid cell into raised pads, sidewalk strips and lot areas around the carriageways.</summary>
internal static class BlockBuilder
{
    public static void Build(CityLayout layout, CityGrid grid)
    {
        float s = layout.Config.sidewalkWidth;
        // Both bounds are inclusive: N = 3 gives 4 by 4, or 16 blocks.
        for (int b = 0; b <= grid.N; b++)
            for (int a = 0; a <= grid.N; a++)
            {
                var bounds = grid.CellRect(a, b);
                var block = new CityBlock { Id = layout.blocks.Count, CellX = a, CellZ = b, Bounds = bounds, District = grid.Cells[a, b] };
                var near = layout.roads.Select(r => r.Surface).Where(r => r.Expand(s + 0.01f).Overlaps(bounds)).ToList();
                block.pads.AddRange(CityRect.SubtractAll(new[] { bounds }, near));
                block.lotAreas.AddRange(CityRect.SubtractAll(new[] { bounds }, near.Select(r => r.Expand(s)), minSize: 1f));
                // What the widened roads took from the pads is the sidewalk, so pads and lot areas
                // must be filled first.
                block.sidewalks.AddRange(CityRect.SubtractAll(block.pads, block.lotAreas));
                layout.blocks.Add(block);
            }
    }
}
