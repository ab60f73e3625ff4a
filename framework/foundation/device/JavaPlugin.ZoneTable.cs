namespace java.native;

public static partial class JavaPlugin
{
    /// <summary>Fills the built-in table of zone identifiers and their standard offsets from UTC in milliseconds.</summary>
    static void CreateUtcOffsetTable() => throw new NotImplementedException();
}
