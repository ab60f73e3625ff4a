using System.Text.RegularExpressions;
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

    /// <summary>Slips an editor marks in an English text. Three blanks or more are a column's padding, not a slip.</summary>
    [Fact]
    public void NoEnglishTextHasATypesettingSlip()
    {
        (Regex Slip, string What)[] slips =
        [
            (new Regex(@"\S  (?! )\S"), "two blanks between words"),
            (new Regex(@"\bNo\.(?=\d|<\d>)"), "\"No.\" run into its number"),
        ];
        var found = GameTexts.Rows.Where(r => r.File != "debug.tsv")
            .SelectMany(r => slips.Where(s => s.Slip.IsMatch(r.English)).Select(s => $"{r.File}:{r.Line} {s.What}: \"{r.English}\""))
            .ToArray();
        Assert.Empty(found);
    }

    /// <summary>A menu names the screen it opens as the screen names itself.</summary>
    [Fact]
    public void AMenuEntryAndTheTitleOfTheScreenItOpensShareTheirName()
    {
        (string Entry, string Title, string Name)[] pairs =
        [
            ("キャンペーン", "みんなで討伐ｷｬﾝﾍﾟｰﾝ", "Monster Hunt"),
            ("育てたﾓﾝｽﾀｰ図鑑", "育てたﾓﾝｽﾀｰの図鑑  <0>種", "Monster Book"),
            ("プレイポイントの確認", "ｽｺｱ", "Play Points"),
            ("ごほうび条件", "ご褒美の条件", "Prize Goals"),
            ("オススメショップ", "王女ショップ", "Medal Shop"),
        ];
        var english = GameTexts.Rows.Where(r => r.File != "softkey.tsv").ToDictionary(r => r.Source, r => r.English, StringComparer.Ordinal);
        var apart = pairs.Where(p => !english[p.Entry].Contains(p.Name, StringComparison.Ordinal) || !english[p.Title].Contains(p.Name, StringComparison.Ordinal))
            .Select(p => $"\"{english[p.Entry]}\" opens \"{english[p.Title]}\"").ToArray();
        Assert.Empty(apart);
    }
}
