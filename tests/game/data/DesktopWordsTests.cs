using System.Text.RegularExpressions;
using orvel.lumo.net;
using orvel.lumo.util;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public sealed class DesktopWordsTests
{
    /// <summary>Words of a handheld game: a reception bar, the device in the hand, the platforms it was sold on, or the
    /// permissions a handheld's settings grant an app.</summary>
    static readonly Regex HandheldWords = new(@"\b(?:signal|device|phone|Android|iOS|app's settings|app permissions|storage access)\b", RegexOptions.IgnoreCase);

    /// <summary>The game runs in a window on a computer, and its texts, the framework's own and the connection advice
    /// speak of that computer.</summary>
    [Fact]
    public void NoEnglishTextSpeaksOfAHandheld()
    {
        var texts = GameTexts.Rows.Select(r => ($"{r.File}:{r.Line}", r.English))
            .Concat(Language.BUILTIN_TRANSLATE_TABLE.Select(r => ("built-in " + r[0], r[1])))
            .Append(("connection advice", HttpObject.ConnectionAdvice()));
        var found = texts.Where(t => HandheldWords.IsMatch(t.Item2)).Select(t => $"{t.Item1}: {t.Item2}").ToArray();
        Assert.Empty(found);
    }
}
