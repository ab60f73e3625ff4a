/*
 * Checks three helpers of the online screens: the text lookup OrvelText.LT, the moving dots of
 * ConnectForm and the way HttpForm hands a job's outcome to its result callback. The text tests
 * run inside TestLanguage.Use, as the lookup depends on the language. The form tests call Init and
 * then step Update through StepUntil until the callback has stored its data.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Online;

public sealed class OnlineFormTests : BareGlobalState
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();

    public override void Dispose()
    {
        app_.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheTextHelperFallsBackToItsOwnTableOutsideJapanese()
    {
        TestLanguage.Use(TestLanguage.English, () =>
        {
            // The language tables come first.
            Assert.Equal(Language.TranslateText("しばらくお待ちください", false), OrvelText.LT("しばらくお待ちください"));
            Assert.Equal("Tidewake Isle", OrvelText.LT("潮風航路記"));
            // A text that no table holds comes back unchanged.
            Assert.Equal("未知の文", OrvelText.LT("未知の文"));
        });
        TestLanguage.Use(TestLanguage.Japanese, () => Assert.Equal("しばらくお待ちください", OrvelText.LT("しばらくお待ちください")));
    }

    [Fact]
    public void ALineBreakFindsTheTableRowThatMarksItAndArgumentsFillThePlaceholders()
    {
        // The table is static, so the extra row goes into a new array and the old one is put back
        // in the finally block; other tests would otherwise see the row.
        string[][] table = OrvelText.TRANSLATE_TABLE;
        OrvelText.TRANSLATE_TABLE = [.. table, ["二行<br>の文", "Two<br>lines"]];
        try
        {
            TestLanguage.Use(TestLanguage.English, () =>
            {
                Assert.Equal("Two<br>lines", OrvelText.LT("二行\nの文"));
                Assert.Equal("残り3回", OrvelText.LT("残り<0>回", 3));
                // A single string argument is split at its tabs: "A\tB" fills <0> with A and <1>
                // with B. The sentence itself has no row here and keeps its wording.
                Assert.Equal("AとB", OrvelText.LT("<0>と<1>", "A\tB"));
            });
        }
        finally
        {
            OrvelText.TRANSLATE_TABLE = table;
        }
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "")]
    [InlineData(4, ".")]
    [InlineData(11, "..")]
    [InlineData(12, "...")]
    [InlineData(15, "...")]
    [InlineData(16, "")]
    public void TheConnectingDotsGrowEveryFourFramesAndStartAgainAfterThree(int frame, string dots)
    {
        // The dots follow (frame / 4) % 4: frame 11 gives 2, frame 15 gives 3, and frame 16 gives
        // 4 % 4 = 0, a new round.
        Assert.Equal("通信中" + dots, ConnectForm.DotsAfter("通信中", frame));
    }

    /// <summary>Steps the form's main-thread side until its result method ran, for at most two seconds.</summary>
    static void StepUntil(HttpForm form, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(2);
        // Running out of time raises nothing here; the caller then fails on the data that is still
        // null.
        while (!done() && DateTime.UtcNow < deadline)
        {
            form.Update();
            JThread.Sleep(5);
        }
    }

    [Fact]
    public void AJobWithoutWorkSucceedsAndAFailureReachesTheResultWhenTheFormDoesNotShowIt()
    {
        // A thread without a record of its own is answered from another thread's; earlier tests' requests leave some.
        Http.Reset();
        HttpForm.ResultData? seen = null;
        var empty = new HttpForm(null!, (_, data) => seen = data);
        empty.Init();
        StepUntil(empty, () => seen != null);
        Assert.True(seen!.Succeed);

        // Cleared because StepUntil would otherwise return at once with the first form's data.
        seen = null;
        var failing = new HttpForm((_, data) =>
        {
            // Added before the throw, to show that what a job gathered before it failed still
            // reaches the callback.
            data.Add("tried", true);
            throw new IOException("broken");
        }, (_, data) => seen = data)
        {
            ProcessError = false,
        };
        failing.Init();
        StepUntil(failing, () => seen != null);

        Assert.False(seen!.Succeed);
        Assert.True(seen.HasKey("tried"));
        Assert.Equal("broken", seen.Exception!.Message);
        // No request ran, so there is no request error text to hand on.
        Assert.Equal("", seen.Error);
    }
}
