namespace BeltSim.Platform.Widgets;

/// <summary>A row of a <see cref="RowList"/>: its text and, for a row with a bar, how far it has got (0..1).</summary>
public readonly record struct ListRow(string Text, double? Progress = null);
