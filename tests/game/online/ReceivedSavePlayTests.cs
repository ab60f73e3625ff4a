/*
 * Plays a real game to check how a received save is judged and taken over. Play starts the game,
 * goes from the title to a prepared game and runs the test's steps; SaveGame stores the running
 * game and returns its bytes, from which Spoiled makes damaged copies of the same length. The
 * tests cover SpForm.ReadReceivedData, then AppData.GameSaveReads, and last the whole receive in
 * SpForm against a scripted server. They work on static state such as AppData.apdat_, and each
 * runs in a process of its own.
 */
using System.Text;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.UI;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Online;

/// <summary>A save received under a support code on a real game: bytes spoiled on the way, with their lengths and
/// headers whole, read nowhere near the way the continue reads them, so nothing is written, the running game stays as it
/// was and the server keeps its copy; a save that reads replaces the game's and only then is dropped from the server.</summary>
/// <remarks>Runs with the boot test in a process of its own.</remarks>
public sealed class ReceivedSavePlayTests(ITestOutputHelper output)
{
    const string Code = "JCGDTCYZXV";
    /// <summary>
    /// A fixed seed, passed to the preparation in each test.
    /// </summary>
    const int PreparedSeed = 27;

    /// <summary>
    /// Looked up at each use, so it follows the game that is running now.
    /// </summary>
    static AppData App => AppData.apdat_;

    /// <summary>
    /// Overwrites the first save record as a side effect; a test that needs an older save there has
    /// to write it back.
    /// </summary>
    static byte[] SaveGame()
    {
        App._saveGame();
        return RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1)!;
    }

    /// <summary>What a bad line or a damaged row on the server makes of a save: each byte after the first hundred turned,
    /// or a stretch of it zeroed.</summary>
    static (string Name, byte[] Bytes)[] Spoiled(byte[] save) =>
    [
        ("turned after 100", [.. save[..100], .. save[100..].Select(b => (byte)(b ^ 0x5A))]),
        ("2000 zeros at 300", [.. save[..300], .. new byte[2000], .. save[2300..]]),
        ("zeros in the last half", [.. save[..(save.Length / 2)], .. new byte[save.Length - save.Length / 2]]),
    ];

    /// <summary>
    /// Static, so it cannot use the class's output parameter and takes its own.
    /// </summary>
    static void Play(ITestOutputHelper output, Action<GameDriver, ScreenDesk> steps)
    {
        // Faults do not stop the run here; they are gathered and written out below, even when the
        // steps throw.
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        var desk = new ScreenDesk(driver);
        try
        {
            PreparedGame.FromTitle(desk, PreparedSeed);
            steps(driver, desk);
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    [OwnProcessFact]
    public void ASpoiledSaveDoesNotReadAsReceivedAndAWholeOneDoes()
    {
        Play(output, (_, _) =>
        {
            byte[] save = SaveGame();
            foreach ((string name, byte[] bytes) in Spoiled(save))
            {
                // With the length unchanged, a refusal can come only from reading the content, not
                // from a size check.
                Assert.Equal(save.Length, bytes.Length);
                // Each damaged save is tried bare and wrapped in a support package, and has to be
                // refused both ways.
                foreach (byte[] file in new[] { bytes, SupportFormTests.Package(0, bytes) })
                {
                    // Damage can break the reading at different places, so no particular exception
                    // type is asked for.
                    Assert.ThrowsAny<Exception>(() => SpForm.ReadReceivedData(file));
                }
                output.WriteLine($"{name}: refused");
            }
            SpForm.ReceivedData whole = SpForm.ReadReceivedData(SupportFormTests.Package(0, save));
            Assert.Equal(save, Assert.Single(whole.Writes).Data);

            // At the title no game is loaded: no save tree and no player.
            (Property tree, global::Player player) = (App.save_, App.player_);
            (App.save_, App.player_) = (null!, null!);
            try
            {
                Assert.Equal(save, Assert.Single(SpForm.ReadReceivedData(SupportFormTests.Package(0, save)).Writes).Data);
                // Reading may need a tree and a player of its own, but must leave none behind
                // where there were none.
                Assert.Null(App.save_);
                Assert.Null(App.player_);
            }
            finally
            {
                (App.save_, App.player_) = (tree, player);
            }
        });
    }

    [OwnProcessFact]
    public void TheCheckLeavesTheRunningGameAsItWasWhetherTheSaveReadsOrNot()
    {
        Play(output, (_, _) =>
        {
            byte[] save = SaveGame();
            long money = App.player_.GetMoney();
            // Sets the running game apart from the first save. If the check loaded that save into
            // the game, the money would fall back by 777.
            App.player_.AddMoney(global::Player.MONEY_TYPE_OTHER, 777);
            byte[] other = SaveGame();
            foreach (byte[] bytes in Spoiled(other).Select(s => s.Bytes).Append(save))
            {
                // Compares references, not content: only the array appended last is save itself,
                // so it alone is expected to read.
                bool reads = bytes == save;
                Assert.Equal(reads, App.GameSaveReads(bytes));
                Assert.Equal(money + 777, App.player_.GetMoney());
                // Saving again and comparing byte for byte covers all that a save holds, not just
                // the money.
                Assert.True(other.AsSpan().SequenceEqual(SaveGame()), "the check changed the running game");
            }
        });
    }

    [OwnProcessFact]
    public void ASpoiledSaveUnderACodeChangesNoSaveAndStaysOnTheServerAWholeOneIsTakenThenDropped()
    {
        Func<string, byte[], bool, byte[]> connect = SpForm.connect_;
        Action login = SpForm.login_;
        var sent = new List<string>();
        byte[] served = [];
        SpForm.login_ = () => { };
        // Plays the server with three answers: the length of served as digits for a size request,
        // OK for a delete, and otherwise the slice asked for, so pos=100 and len=50 give bytes 100
        // to 149.
        SpForm.connect_ = (url, _, _) =>
        {
            sent.Add(url);
            if (url.Contains("&size=1", StringComparison.Ordinal)) return Encoding.ASCII.GetBytes(served.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (url.Contains("&delete=", StringComparison.Ordinal)) return Encoding.ASCII.GetBytes("OK");
            int pos = int.Parse(url.Split("&pos=")[1].Split('&')[0], System.Globalization.CultureInfo.InvariantCulture);
            // Everything after "&len=" is parsed as the number, so this has to be the last
            // parameter of the address.
            int len = int.Parse(url.Split("&len=")[1], System.Globalization.CultureInfo.InvariantCulture);
            return served[pos..(pos + len)];
        };
        try
        {
            Play(output, (_, desk) =>
            {
                byte[] mine = SaveGame();
                App.player_.AddMoney(global::Player.MONEY_TYPE_OTHER, 777);
                byte[] sent_save = SaveGame();
                // The second SaveGame replaced the record, so the first save is put back. What is
                // on disk then differs from what the server offers, and a wrong write would show.
                RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, mine);
                string summary = App.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY];

                SpForm Receive(byte[] file)
                {
                    // Cleared for each receive, so the asserts on requests concern that receive
                    // alone.
                    sent.Clear();
                    served = file;
                    var form = new SpForm();
                    desk.Open(form, 3);
                    // Queued before the receive starts, so the answer is waiting when a dialog
                    // asks for it.
                    ModalDialog.ScriptedAnswers.Enqueue("0");
                    form.SetReceiveDataInfo(Code);
                    // A receive ends in one of two ways: refused, with the form back in its main
                    // state and no worker left, or taken, with another screen on top.
                    Assert.True(desk.RunUntil(() => (form.state_ == SpForm.STATE_MAIN && form.th_ == null) || ScreenDesk.Top != form), "the receive did not settle");
                    return form;
                }

                SpForm refused = Receive(SupportFormTests.Package(0, Spoiled(sent_save)[0].Bytes));
                Assert.Equal(SpForm.STATE_MAIN, refused.state_);
                // A delete request would lose the server's copy, so none may be sent for a save
                // that was refused.
                Assert.DoesNotContain(sent, url => url.Contains("&delete=", StringComparison.Ordinal));
                Assert.Equal(mine, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
                Assert.Equal(summary, App.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY]);
                Assert.Contains(Language.TranslateText(SpForm.DAMAGED_RECEIVE_TEXT, true), ModalDialog.LastShown, StringComparison.Ordinal);
                // The refused form stays open and has to be closed before the next receive opens
                // its own.
                desk.Press(Tidewake.Engine.Input.Key.Escape);
                Assert.True(desk.RunUntil(() => ScreenDesk.Top != refused), "the support screen did not close");

                SpForm taken = Receive(SupportFormTests.Package(0, sent_save));
                Assert.NotSame(taken, ScreenDesk.Top);
                Assert.Equal(sent_save, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
                // The delete is the last request, so the server drops its copy only after the data
                // has been fetched.
                Assert.Contains("&delete=", sent[^1], StringComparison.Ordinal);
                Assert.Equal(App.player_.GetMoney().ToString(System.Globalization.CultureInfo.InvariantCulture), App.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY]);
            });
        }
        finally
        {
            // Both delegates are static and are put back even when the play fails.
            SpForm.connect_ = connect;
            SpForm.login_ = login;
        }
    }
}
