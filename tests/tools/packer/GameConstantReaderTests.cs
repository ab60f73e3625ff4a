/*
 * Tests how integer constants are collected from C# source text into a dictionary, under both
 * their bare name and their type-qualified name.
 */
using Tidewake.Packer;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class GameConstantReaderTests
{
    [Fact]
    public void ConstantsAreReadByNameAndByTypeWithTheFirstBareNameWinning()
    {
        var constants = new Dictionary<string, int>(StringComparer.Ordinal);
        GameConstantReader.ReadFile("""
            public partial class AppData
            {
                public const int RESCOM_SEB_CURSOR = 1;
                const int  HEX = 0x1F ;
                public const int NEGATIVE = -99;
                public const long WIDE = 5;
                public const int SUM = RESCOM_SEB_CURSOR + 1;
            }
            sealed class Other { public const int RESCOM_SEB_CURSOR = 7; }
            """, constants);

        Assert.Equal(1, constants["RESCOM_SEB_CURSOR"]);
        Assert.Equal(1, constants["AppData.RESCOM_SEB_CURSOR"]);
        // The second type's value is kept only under its qualified name, as the bare name already
        // holds 1 from AppData.
        Assert.Equal(7, constants["Other.RESCOM_SEB_CURSOR"]);
        Assert.Equal(31, constants["HEX"]);
        Assert.Equal(-99, constants["AppData.NEGATIVE"]);
        // Only int constants with a literal value are taken: WIDE is a long and SUM is an
        // expression.
        Assert.False(constants.ContainsKey("WIDE"));
        Assert.False(constants.ContainsKey("SUM"));
    }
}
