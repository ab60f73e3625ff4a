using System.Text;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class EngineLogTests
{
    [Fact]
    public void ALineQuotingAReplysBrokenTextIsWrittenWithItsLoneSurrogatesReplaced()
    {
        string written = Logged(() => EngineLog.Warning("request rank.php failed: reply a\uDA7Db, c\uDC00, d\uD83D\uDE00"));
        Assert.Contains("reply a\uFFFDb, c\uFFFD, d\uD83D\uDE00", written, StringComparison.Ordinal);
    }

    /// <summary>A junk server's bytes as a failure quotes them: nothing of them reaches the log as a control character, so
    /// the log stays text and a terminal showing it is not steered; a trace keeps its own line breaks.</summary>
    [Theory]
    [InlineData("Received an invalid status line: '\0\u00FFHELLO'.", @"line: '\x00" + "\u00FF" + "HELLO'.")]
    [InlineData("colour \u001B[31mred\u001B[0m, bell \u0007", @"colour \x1B[31mred\x1B[0m, bell \x07")]
    [InlineData("over\rwritten, \u009B2J and \u007F", @"over\rwritten, \u009B2J and \x7F")]
    [InlineData("at A()\n   at B()\r\n\tend", "at A()\n   at B()\r\n\tend")]
    public void ControlCharactersFromOutsideAreWrittenEscaped(string text, string expected)
    {
        string written = Logged(() => EngineLog.Warning(text));
        Assert.Contains(expected, written, StringComparison.Ordinal);
        Assert.DoesNotContain(written.TrimEnd('\n'), c => char.IsControl(c) && c is not '\n' and not '\r' and not '\t');
    }

    [Fact]
    public void ALineIsCutAtItsBoundAndSaysHowLongItWas()
    {
        string written = Logged(() => EngineLog.Info(new string('x', EngineLog.MaxLineChars * 3)));
        Assert.True(written.Length < EngineLog.MaxLineChars + 100, $"{written.Length} characters written");
        Assert.Contains($"characters in all)", written, StringComparison.Ordinal);
    }

    /// <summary>Quoted outside text stands inside one line: its line breaks escaped too, and its length bounded.</summary>
    [Fact]
    public void QuotedTextIsOneBoundedLine()
    {
        Assert.Equal(@"OK\nforged line\r\n\x00", EngineLog.Quoted("OK\nforged line\r\n\0", 200));
        Assert.Equal("abc... (10 characters in all)", EngineLog.Quoted("abcdefghij", 3));
    }

    /// <summary>What one write put on the error output, through an encoder that refuses a lone half of a surrogate pair,
    /// as a strict console stream does.</summary>
    static string Logged(Action write)
    {
        var caught = new MemoryStream();
        using var strict = new StreamWriter(caught, new UTF8Encoding(false, throwOnInvalidBytes: true)) { AutoFlush = true };
        TextWriter errors = Console.Error;
        Console.SetError(strict);
        try
        {
            write();
        }
        finally
        {
            Console.SetError(errors);
        }
        return Encoding.UTF8.GetString(caught.ToArray());
    }
}
