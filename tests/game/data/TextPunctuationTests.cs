using Xunit;

namespace Tidewake.Tests.Game.Data;

public sealed class TextPunctuationTests
{
    /// <summary>English calls out with one mark; a doubled one reads as a shout.</summary>
    [Fact]
    public void NoEnglishTextEndsOnADoubledMark()
    {
        var doubled = GameTexts.Rows.Where(r => r.English.Contains("!!") || r.English.Contains("??"))
            .Select(r => $"{r.File}:{r.Line} {r.English}").ToArray();
        Assert.Empty(doubled);
    }
}
