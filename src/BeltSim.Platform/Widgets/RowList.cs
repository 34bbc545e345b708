namespace BeltSim.Platform.Widgets;

/// <summary>
/// A list of rows that a behaviour fills and the window draws in the object's rectangle, one row
/// per line of <see cref="Lines"/> lines, with <see cref="EmptyText"/> when there is none. A row is
/// a text with, when it has one, a bar showing how far something has got. Filling it is not
/// traced: a panel that follows what is going on changes every frame.
/// </summary>
public sealed class RowList
{
    private readonly List<ListRow> rows;

    internal RowList(SceneObject owner, int lines, string? emptyText)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lines, 1);
        Owner = owner;
        Lines = lines;
        EmptyText = emptyText;
        rows = new List<ListRow>(lines);
    }

    public SceneObject Owner { get; }

    /// <summary>How many rows the list holds and shows.</summary>
    public int Lines { get; }

    /// <summary>What the list reads while it has no rows; null for nothing.</summary>
    public string? EmptyText { get; }

    public IReadOnlyList<ListRow> Rows => rows;

    public void Clear() => rows.Clear();

    /// <summary>Adds a row at the end; when the list is full, the first row makes room.</summary>
    public void Add(ListRow row)
    {
        if (rows.Count == Lines)
            rows.RemoveAt(0);
        rows.Add(row);
    }
}
