namespace Tidewake.Packer.Tables;

/// <summary>One row of a table source: its key, its cells as written and the 1-based line it starts on.</summary>
public sealed record TableRow(string Key, string[] Cells, int Line);
