using System.Text;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class EngineLogTests
{
    [Fact]
    public void ALineQuotingAReplysBrokenTextIsWrittenWithItsLoneSurrogatesReplaced()
    {
        var caught = new MemoryStream();
        // An encoder that refuses a lone half of a surrogate pair, as a strict console stream does.
        using var strict = new StreamWriter(caught, new UTF8Encoding(false, throwOnInvalidBytes: true)) { AutoFlush = true };
        TextWriter errors = Console.Error;
        Console.SetError(strict);
        try
        {
            EngineLog.Warning("request rank.php failed: reply a\uDA7Db, c\uDC00, d\uD83D\uDE00");
        }
        finally
        {
            Console.SetError(errors);
        }
        string written = Encoding.UTF8.GetString(caught.ToArray());
        Assert.Contains("reply a\uFFFDb, c\uFFFD, d\uD83D\uDE00", written, StringComparison.Ordinal);
    }
}
