/*
 * Tests how the log builds its lines, whom it tells, and how it counts draw calls, along with the
 * exceptions that carry a message for the player. A line is the shortened exception name, a colon
 * and the text. Printing goes to Console.Error and depends on Config.PRINT, while the listener
 * hears errors either way. Switch, listener and draw-call table are static, so the class runs in
 * the GlobalState collection.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class LogTests
{
    [Fact]
    public void LinesNameTheExceptionShortlyBeforeAColon()
    {
        // The colon appears just when both parts are there; with one missing, the other stands
        // alone, and with neither the result is null.
        Assert.Equal("IO:disk", Log.GetThrowableLog("disk", new IOException()));
        Assert.Equal("ArgumentOutOfRange", Log.GetThrowableLog(null, new ArgumentOutOfRangeException()));
        Assert.Equal("text", Log.GetThrowableLog("text", null));
        Assert.Null(Log.GetThrowableLog(null, null));
    }

    /// <summary>
    /// Exception is cut off first and then Error, so ErrorException loses both and nothing is left.
    /// </summary>
    [Theory]
    [InlineData(typeof(OrvelException), "Orvel")]
    [InlineData(typeof(StackOverflowError), "StackOverflow")]
    [InlineData(typeof(ErrorException), "")]
    [InlineData(typeof(IllegalFileException), "IllegalFile")]
    [InlineData(typeof(EOFException), "EOF")]
    public void ThrowableNamesDropTheirSuffixes(Type type, string expected)
    {
        // Creates the object without running a constructor, so that types with different
        // constructors can share one test.
        var error = (Exception)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        Assert.Equal(expected, Log.GetThrowableName(error));
        Assert.Equal("", Log.GetThrowableName(null));
    }

    [Fact]
    public void PrintingFollowsTheSwitchButTheListenerHearsEveryError()
    {
        using var saved = new ConfigState();
        var heard = new List<string?>();
        TestLog.SetListener(new Listener(heard));
        TextWriter console = Console.Error;
        var written = new StringWriter();
        Console.SetError(written);
        try
        {
            Config.PRINT = false;
            // The line is returned and passed to the listener even though printing is off.
            Assert.Equal("IO:x", Log.Error("x", new IOException()));
            Log.Println("hidden");
            Assert.Equal("", written.ToString());

            Config.PRINT = true;
            // The caller gets an empty text, but the listener gets null, which is the second item
            // expected at the end.
            Assert.Equal("", Log.Error(null, null));
            Assert.Equal("", Log.Info(null, null));
            Assert.Equal("", written.ToString());
            // Given an exception alone, Info returns an empty text yet still prints the
            // exception's details.
            Assert.Equal("", Log.Info(new InvalidOperationException("boom")));
            Assert.Contains("boom", written.ToString(), StringComparison.Ordinal);
            Assert.Equal("note", Log.Info("note", null));
            Log.Println("shown");
            Assert.Contains("shown", written.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(console);
            TestLog.SetListener(null);
        }
        // Two items, both from Error: neither Info nor Println reaches the listener.
        Assert.Equal(new[] { "IO:x", null }, heard);
    }

    [Fact]
    public void DrawCallsAddUpByName()
    {
        // The table is shared between tests, so a fresh name guarantees that its count starts from
        // nothing.
        string name = "* Test" + Guid.NewGuid();
        Log.AddLogDrawCall((string?)null, 5);
        Log.AddLogDrawCall(name, 1);
        Log.AddLogDrawCall(name, 2);
        Log.IsLoggingDrawCall = true;
        Dictionary<string, int> table = Log.EndLogDrawCall();
        Assert.False(Log.IsLoggingDrawCall);
        // 1 + 2 = 3, added before the flag was set here: ending clears the flag but keeps the
        // counts.
        Assert.Equal(3, table[name]);
        // Ending twice gives the same dictionary object, not a copy.
        Assert.Same(table, Log.EndLogDrawCall());
    }

    [Fact]
    public void ImagesAreCountedByName()
    {
        string name = "tile" + Guid.NewGuid();
        Log.AddLogDrawCall(NamedImage(name), 1);
        Log.AddLogDrawCall(NamedImage(name), 1);
        Log.AddLogDrawCall(NamedImage(""), 4);
        Log.AddLogDrawCall((Image?)null, 2);
        Log.AddLogDrawCall((Material?)null, 2);
        Dictionary<string, int> table = Log.EndLogDrawCall();
        Assert.Equal(2, table[name]);
        // An image with an empty name is counted as "unknown". At least 4 is expected, not exactly
        // 4, because other callers may add to this shared name.
        Assert.True(table["unknown"] >= 4);
        // A missing image and a missing material share one name: 2 + 2 = 4.
        Assert.True(table["null"] >= 4);
    }

    [Fact]
    public void ADisplayMessageTravelsWithItsException()
    {
        var inner = new IOException("io");
        var error = new OrvelException("tech", "for the player", inner);
        Assert.Equal("tech", error.Message);
        Assert.Equal("for the player", error.DisplayMessage);
        Assert.Same(inner, error.InnerException);
        // Code that catches IOException therefore handles an illegal file as well.
        Assert.IsAssignableFrom<IOException>(new IllegalFileException());
    }

    [Fact]
    public void ARefusedPermissionTellsThePlayerHowToGrantIt()
    {
        using var chosen = new ChosenLanguage(0);
        var inner = new UnauthorizedAccessException("denied");
        var storage = new NotPermitException(PermissionType.Storage, "path", inner);
        // The path is appended after the last break, behind the text for the storage permission.
        Assert.Equal("権限：ストレージを許可して起動し直してください。<br>※ゲームの保存に必要となります。<br>path",
            storage.DisplayMessage);
        // With an inner exception, ToString shows that one, so the log keeps the real cause;
        // without one, as below, it names its own type.
        Assert.Equal(inner.ToString(), storage.ToString());
        Assert.Equal("NotPermit", Log.GetThrowableName(storage));

        // A permission value of 7 gets the general text pointing to the settings screen. The
        // detail is empty, so the message ends with the break.
        var other = new NotPermitException((PermissionType)7, "", null);
        Assert.EndsWith("<br>", other.DisplayMessage, StringComparison.Ordinal);
        Assert.StartsWith("アプリの設定画面から", other.DisplayMessage, StringComparison.Ordinal);
        Assert.Contains(nameof(NotPermitException), other.ToString(), StringComparison.Ordinal);
    }

    private static Image NamedImage(string name)
    {
        // Skips the constructor, leaving the other fields at their defaults, so the image is fit
        // for reading its name and little else.
        var image = (Image)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Image));
        image.name_ = name;
        return image;
    }

    private sealed class StackOverflowError : Exception;

    private sealed class ErrorException : Exception;

    /// <summary>
    /// Derives from Log to reach its listener_ field, which the tests set and clear through this
    /// method.
    /// </summary>
    private sealed class TestLog : Log
    {
        public static void SetListener(LogListener? listener) => listener_ = listener;
    }

    /// <summary>
    /// Keeps the lines in order and keeps nulls too, so that a test can compare the whole list.
    /// </summary>
    private sealed class Listener(List<string?> heard) : LogListener
    {
        public void OnRecvLog(string? log) => heard.Add(log);
    }
}
