using BeltSim.Platform;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// Cells of equal size laid out in rows, left to right and then top to bottom, from a corner with a
/// gap between cells. A row is a grid of as many columns as cells, a column a grid of one column; scenes place their
/// parts by cell number instead of working out strides by hand.
/// </summary>
internal readonly record struct Grid(float X, float Y, int Columns, float CellW, float CellH, float Gap = 4)
{
    /// <summary>A single column of cells.</summary>
    public static Grid Column(float x, float y, float cellW, float cellH, float gap = 4) => new(x, y, 1, cellW, cellH, gap);

    /// <summary>Columns of cells filling <paramref name="width"/>; a single row when there are as many columns as cells.</summary>
    public static Grid Fill(float x, float y, float width, int columns, float cellH, float gap = 4) =>
        new(x, y, columns, (width - gap * (columns - 1)) / columns, cellH, gap);

    public LayoutRect Cell(int index) =>
        new(X + index % Columns * (CellW + Gap), Y + index / Columns * (CellH + Gap), CellW, CellH);

    /// <summary>Cells <paramref name="index"/> to <paramref name="index"/> + <paramref name="span"/> - 1 of one row, as one rectangle.</summary>
    public LayoutRect Span(int index, int span)
    {
        var first = Cell(index);
        return first with { W = span * CellW + (span - 1) * Gap };
    }
}
