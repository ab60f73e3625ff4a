using System.Text.RegularExpressions;
using Xunit;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The playthrough grants itself nothing: its source writes no game state and calls no game method that changes
/// it, outside the few reviewed lines below, the clock's jumps and the developer's edits that a proof never runs. Every
/// other change in the game comes from a key or a tap.</summary>
public sealed partial class HonestPlayTests
{
    /// <summary>The reviewed lines, by file, that the scan lets stand.</summary>
    static readonly (string File, string Line)[] Reviewed =
    [
        // The play's clock is the game's clock, and the only way it moves is the wait of a player.
        ("Play.cs", "JSystem.Clock = clock_;"),
        // It starts at the date and time asked for, as a player's who starts a game then, or else at the real time.
        ("Play.cs", "clock_ = new JumpClock(start);"),
        ("Play.cs", "clock_.Offset += TimeSpan.FromSeconds(seconds);"),
        // A play taken up on a game that a proof has started keeps a clock of its own, which that game does not read.
        ("Play.cs", "clock_ = new JumpClock();"),
        ("Play.Continue.cs", "play.clock_.Offset = TimeSpan.FromSeconds(fields.Length > 4 ? fields[4] : 0);"),
        ("Play.cs", "clock_.Pace(pacedFrom_);"),
        // The game's chance starts from the play's seed, so that a run plays the same each time.
        ("Play.cs", "Tidewake.Tools.Screens.PreparedGame.Seed(seed_ + chapter_ * 7919);"),
        // The developer's edits of a stand to work on a later chapter from; the proof clears their variable.
        ("Play.LateStand.cs", "for (int i = 0; i < Pl.paramAdd_.Length; i++) Pl.paramAdd_[i] += DebugStrength;"),
        ("Play.LateStand.cs", "for (int i = 0; i < Pl.paramAdd_.Length; i++) Pl.paramAdd_[i] -= DebugStrength;"),
        ("Play.LateStand.cs", "Pl.worldPow_ += int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture);"),
        ("Play.LateStand.cs", "Pl.AddMoney(0, long.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));"),
    ];

    /// <summary>The roots through which the play reaches the game.</summary>
    const string GameRoots = "Pl|App|Top|Player|AppData|SubForm|GameForm|FormManager|JSystem|Lib|Tidewake.Tools.Screens.PreparedGame";

    /// <summary>The receivers of calls and writes that are no part of the game: the play's own Play object, lists and
    /// command, the process of the next chapter, and the platform's files, processes and timers.</summary>
    const string NotGame = "play|start|child|command|lost|fed|wanted|sent|tried|swaps|deferred_|shopped_|Directory|File|Path|Process|Stopwatch|Interlocked|Console|Environment|GameDriver";

    /// <summary>A name and what follows it: members, indexers and conditional members.</summary>
    const string Chain = @"[A-Za-z_]\w*(?:\s*(?:\??\.[A-Za-z_]\w*|\[[^\]]*\]))*";

    /// <summary>An assignment or a step up or down, before or after its target.</summary>
    [GeneratedRegex(@"(?:\+\+|--)(?<target>" + Chain + @")|(?<target>" + Chain + @")\s*(?:\+\+|--|(?<![=!<>+\-*/%&|^?])(?:[-+*/%&|^]|\?\?|<<|>>)?=(?![=>]))")]
    private static partial Regex Assignment();

    /// <summary>A call of the game reached by a root, whose name does not say it only reads.</summary>
    [GeneratedRegex(@"\b(?:" + GameRoots + @")\s*\.\s*(?<name>[A-Za-z_]\w*)\s*\(")]
    private static partial Regex GameCall();

    /// <summary>A call of any object's method whose name says it changes something.</summary>
    [GeneratedRegex(@"(?<receiver>[A-Za-z_]\w*)?[^\s(]*?\.\s*(?<name>(?:Add|Set|Use|Start|Update|Updata|Change|Remove|Give|Buy|Sell|Spend|Recover|Advance|Refresh|Reset|Clear|Init|Pro|Delete|Push|Pop|Seed|Pace|Finish|Complete|Hatch|Open|Close|Raise|Level|Lv)\w*)\s*\(")]
    private static partial Regex ChangingCall();

    [GeneratedRegex(@"^(?:Get|Is|Check|Can|Has)|^(?:WharfShopLevels|TavernRanks)$")]
    private static partial Regex ReadingName();

    /// <summary>What a line of the play does to the game that the scan does not let stand; empty when nothing.</summary>
    static List<string> Faults(string line)
    {
        string code = CodeOf(line);
        var found = new List<string>();
        foreach (Match m in Assignment().Matches(code))
        {
            string target = Regex.Replace(m.Groups["target"].Value, @"\[[^\]]*\]", "[]").Replace(" ", "", StringComparison.Ordinal);
            string root = target.Split('.', '[', '?')[0];
            // The play's own fields and locals, and what is no part of the game, are the play's own business.
            bool member = target.Contains('.', StringComparison.Ordinal) && !Regex.IsMatch(root, "^(?:" + NotGame + ")$");
            // The clock moves only where it is reviewed to, however it is reached.
            bool clock = target == "clock_" || target.Contains("clock_.", StringComparison.Ordinal);
            if (member || clock || Regex.IsMatch(root, "^(?:" + GameRoots + ")$")) found.Add($"writes {target}");
        }
        foreach (Match m in GameCall().Matches(code))
        {
            if (!ReadingName().IsMatch(m.Groups["name"].Value)) found.Add($"calls {m.Groups["name"].Value}");
        }
        foreach (Match m in ChangingCall().Matches(code))
        {
            if (Regex.IsMatch(m.Groups["receiver"].Value, "^(?:" + NotGame + ")$")) continue;
            string call = $"calls {m.Groups["name"].Value}";
            if (!found.Contains(call)) found.Add(call);
        }
        return found;
    }

    /// <summary>The line without its comment and the contents of its strings, which say things but do nothing.</summary>
    static string CodeOf(string line)
    {
        string code = Regex.Replace(line, "\"(?:[^\"\\\\]|\\\\.)*\"", "\"\"");
        int comment = code.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? code : code[..comment];
    }

    static string PlayFolder => Path.Combine(RepositoryRoot.Path, "tools", "playthrough");

    [Fact]
    public void ThePlaythroughWritesNoGameStateOutsideTheReviewedLines()
    {
        var faults = new List<string>();
        var used = new HashSet<(string, string)>();
        foreach (string path in Directory.GetFiles(PlayFolder, "*.cs"))
        {
            string file = Path.GetFileName(path);
            string[] lines = File.ReadAllLines(path);
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i].Trim();
                if (line.StartsWith("///", StringComparison.Ordinal) || Faults(line) is not { Count: > 0 } found) continue;
                if (Reviewed.Contains((file, line)))
                {
                    used.Add((file, line));
                    continue;
                }
                faults.Add($"{file}:{i + 1}: {string.Join(", ", found)}: {line}");
            }
        }
        Assert.True(faults.Count == 0, "the play changes the game by itself, not by keys, taps or its clock:\n" + string.Join("\n", faults));
        // A reviewed line that has gone is struck from the list, so that it cannot come back unreviewed.
        Assert.DoesNotContain(Reviewed, r => !used.Contains(r));
    }

    [Theory]
    [InlineData("Pl.stamina_[Player.STAMINA_NOW] = cost;")]
    [InlineData("Jump(wait, () => Pl.stamina_[Player.STAMINA_NOW] = cost);")]
    [InlineData("Pl.loginTime_ -= 24 * 60 * 60;")]
    [InlineData("Pl.worldPow_++;")]
    [InlineData("++App.player_.worldPow_;")]
    [InlineData("App.player_.AddMoney(0, 5000);")]
    [InlineData("Pl.UpdateWharfShopLv();")]
    [InlineData("t.lvupTime_ = 0;")]
    [InlineData("play.clock_.Offset += TimeSpan.FromHours(1);")]
    [InlineData("clock_ = new JumpClock(DateTimeOffset.UtcNow.AddDays(-1));")]
    [InlineData("lot.buildNow_ = lot.buildMax_;")]
    [InlineData("egg.hatchingTime_ -= wait; // the egg hatches at once")]
    [InlineData("App.eventList_[FinaleEvent].exeNum_ = 1;")]
    [InlineData("ship.destroy_ ??= 0;")]
    [InlineData("t.StartLvUp();")]
    [InlineData("person.AddJobMasterBonus();")]
    public void APlantedGrantIsFound(string line) => Assert.NotEmpty(Faults(line));

    [Theory]
    [InlineData("frames_++;")]
    [InlineData("jumped_ += seconds;")]
    [InlineData("deferred_[course.id_] = LevelSum();")]
    [InlineData("int wait = t.lvupTime_;")]
    [InlineData("if (Pl.GetStamina() < cost) WaitForStamina(cost);")]
    [InlineData("if (t.lvupStart_ != Lib.YES && list.select_ == cell) Press(Key.Return);")]
    [InlineData("Until(() => Top == App.frmGame_, \"the list did not close\", Key.X);")]
    [InlineData("Console.WriteLine($\"{t.name_} costs {Pl.GetMoney()}; money_ = 5\");")]
    [InlineData("var play = new Play(shots, folder) { chapter_ = (int)fields[0] };")]
    [InlineData("play.handedOver_ = true;")]
    [InlineData("long held = cost[0] switch")]
    [InlineData("List<int[]> ranks = SubForm.TavernRanks(Pl.WharfShopLevels()[WharfBlock.SHOP_TYPE_BAR], Pl.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE));")]
    public void ThePlaysOwnBookkeepingPasses(string line) => Assert.Empty(Faults(line));
}
