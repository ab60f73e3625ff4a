using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Util;

public class BlockWordTests
{
    [Fact]
    public void TheTableIsFreshAndNoEntryHoldsAnother()
    {
        string[] words = Lib.BlockWords();
        Assert.NotSame(words, Lib.BlockWords());
        Assert.All(words, w => Assert.False(string.IsNullOrEmpty(w)));
        foreach (string w in words)
        {
            Assert.DoesNotContain(words, other => other != w && other.Contains(w, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void OnlyAJapaneseBuildMasksNames()
    {
        using var state = new LanguageState(1);
        Assert.Equal("", Lib.ConvBlockWord(null!));
        Assert.Equal("うんこ", Lib.ConvBlockWord("うんこ"));
        Config.LANGUAGE = -1;
        Assert.Equal("うんこ", Lib.ConvBlockWord("うんこ"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("セックス", "****")]
    [InlineData("aうんこbうんこc", "a***b***c")]
    [InlineData("海賊ｳﾝｺ丸", "海賊***丸")]
    [InlineData("キャプテン", "キャプテン")]
    [InlineData("FuCK", "FuCK")]
    [InlineData("ｆｕｃｋ!", "****!")]
    [InlineData("うんちんこ", "***んこ")]
    public void WordsAreMaskedOnlyInTheirExactForm(string name, string expected)
    {
        using var state = new LanguageState(0);
        Assert.Equal(expected, Lib.ConvBlockWord(name));
        Assert.Equal(name.Length, Lib.ConvBlockWord(name).Length);
    }
}
