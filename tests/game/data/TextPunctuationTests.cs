using System.Text.RegularExpressions;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public sealed partial class TextPunctuationTests
{
    /// <summary>The one word the farm marks a monster aboard the ship with is also the short name of the crew's work
    /// aboard, so it reads as both: the farm's count of monsters aboard starts with it.</summary>
    [Fact]
    public void TheWordForAboardTheShipReadsAsTheFarmCountsMonstersAboard()
    {
        string English(string source) => GameTexts.Rows.Single(r => r.Source == source).English;
        string aboard = English("船内");
        Assert.StartsWith(aboard + " ", English("船内 <0>/<1>体"), StringComparison.Ordinal);
        Assert.Contains(aboard, English("船内活動"), StringComparison.OrdinalIgnoreCase);
    }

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
            (new Regex("\"<\\d>\""), "a name in quotes, where the game names things bare"),
            (new Regex(@"\A\s*\*|\*\s*\z"), "a note marked with stars, where the game writes it plainly or in brackets"),
            (new Regex("…"), "an ellipsis of one character, where the game writes three stops"),
        ];
        var found = GameTexts.Rows.Where(r => r.File != "debug.tsv")
            .SelectMany(r => slips.Where(s => s.Slip.IsMatch(r.English)).Select(s => $"{r.File}:{r.Line} {s.What}: \"{r.English}\""))
            .ToArray();
        Assert.Empty(found);
    }

    /// <summary>A text that closes one sentence with a mark closes its last one too: "The quota is full. Set another
    /// to OFF first" reads as cut off. A text that ends on a figure, a colon or a comma goes on in what follows it.</summary>
    [Fact]
    public void ATextThatEndsOneSentenceWithAMarkEndsItsLastOneSo()
    {
        var open = GameTexts.Rows.Where(r => r.File != "debug.tsv" && LaterSentence().IsMatch(r.English) && !ClosedEnd().IsMatch(r.English))
            .Select(r => $"{r.File}:{r.Line} \"{r.English}\"").ToArray();
        Assert.Empty(open);
    }

    [GeneratedRegex(@"[a-z][.!?](?:<br>|\\n| )+[A-Z]")]
    private static partial Regex LaterSentence();

    [GeneratedRegex(@"(?:[.!?)""]|<\d>|[:,]|\\n)(?:</co>)?\z")]
    private static partial Regex ClosedEnd();

    /// <summary>The game calls each of its things by one name, in the texts and in the tables' shown words alike.</summary>
    [Fact]
    public void NoTextCallsAThingOfTheGameByAnotherName()
    {
        (Regex Other, string Name)[] names =
        [
            (new Regex(@"\bcampaigns?\b", RegexOptions.IgnoreCase), "monster hunt"),
            (new Regex(@"\bresources?\b", RegexOptions.IgnoreCase), "supplies"),
            (new Regex(@"\b(?:upper|lower) floor\b", RegexOptions.IgnoreCase), "the lower or bottom deck"),
            (new Regex(@"\bwarehouse\b", RegexOptions.IgnoreCase), "storeroom"),
            (new Regex(@"\bworld map\b", RegexOptions.IgnoreCase), "the sea map"),
            (new Regex(@"(?<!world )\bpower \+", RegexOptions.IgnoreCase), "world power"),
            (new Regex(@"\btreasure room\b", RegexOptions.IgnoreCase), "My Treasures"),
            (new Regex(@"\b(?:settle|cash(?:ed)? in|hand in)\b", RegexOptions.IgnoreCase), "handing a captive over"),
            // A job is what a member is trained as; what they do aboard is their role.
            (new Regex(@"\b(?:own|same) jobs?\b|\bjobs for everyone\b", RegexOptions.IgnoreCase), "a role aboard"),
            // A job's one-line trait, in the crew's boxes and lists and on its change notice.
            (new Regex(@"\bspecial skills?\b", RegexOptions.IgnoreCase), "a knack"),
            (new Regex(@"\bhigh score\b", RegexOptions.IgnoreCase), "the best Play Points"),
            // The same report closes quests and surveys.
            (new Regex(@"\bquest EXP\b", RegexOptions.IgnoreCase), "EXP"),
            // The fleet has a rank, and so have the online crews, the recruits and the quests.
            (new Regex(@"\b(?:reach|at|from) rank\b", RegexOptions.IgnoreCase), "the fleet rank, by that name"),
            // Letting a member go, as the menu's "Part ways" names it.
            (new Regex(@"\bsay goodbye\b|\bpart with\b", RegexOptions.IgnoreCase), "parting ways"),
            // A sum that is got is written as the purse and the prizes write it: "Got 3,000G!".
            (new Regex(@"\bgot <\d> gold\b", RegexOptions.IgnoreCase), "a sum in G"),
            // What a quest's finds come home in, as the report's picture and the talks show them (the tables' keys
            // for them keep their old name).
            (new Regex(@"(?<![:\w])caskets?\b(?!\t)", RegexOptions.IgnoreCase), "a chest"),
            // The crew study their finds aboard, as the study rooms, the lens and the crew lists say.
            (new Regex(@"\banaly(?:sis|ses|se|sed|sing)\b", RegexOptions.IgnoreCase), "studying finds"),
            // A ruler named with a title: "Barnaby Reefhart, King of Coralreach".
            (new Regex(@", (?:king|queen) of\b"), "a ruler's title"),
            // Rogues caught and held for their bounty, as the menu, the lists, the help and the talks call them.
            (new Regex(@"\bprisoners?\b", RegexOptions.IgnoreCase), "captives"),
            // The medals of the day's first start, as the bonus's own title names them.
            (new Regex(@"\blogin bonus", RegexOptions.IgnoreCase), "the Daily Bonus"),
            // Partners fused into a monster, or materials into gear, as the farm's menu calls it.
            (new Regex(@"\bcombine\b", RegexOptions.IgnoreCase), "fusing"),
            // The skill a job comes with, as the job change and the skills list name it.
            (new Regex(@"\binnate\b", RegexOptions.IgnoreCase), "a job skill"),
            // Clearing a building away, as its menu row "Remove building" names it.
            (new Regex(@"\btake (?:one |it )?down\b", RegexOptions.IgnoreCase), "removing a building"),
            (new Regex(@"\bonline pirate rank\b", RegexOptions.IgnoreCase), "the online rank"),
            // The port building that trades points, as its sign names it.
            (new Regex(@"\bpoint shop\b", RegexOptions.IgnoreCase), "the Point Kiosk"),
            // What the Medal Shop makes for a New Game+, as its row and its list name it.
            (new Regex(@"\bcarry-over data\b", RegexOptions.IgnoreCase), "the Voyage Log"),
        ];
        var found = ShownTexts().SelectMany(t => names.Where(n => n.Other.IsMatch(t.Item2)).Select(n => $"{t.Item1} says what the game calls {n.Name}: {t.Item2}"))
            .ToArray();
        Assert.Empty(found);
    }

    /// <summary>The islands have no stages, stadiums or schools: a text that points the player to those, as the hints for
    /// a crew name once did, reads as a leftover from another setting.</summary>
    [Fact]
    public void NoTextPointsThePlayerAwayFromTheIslands()
    {
        var elsewhere = new Regex(@"\b(?:celebrit(?:y|ies)|sports? stars?|athletes?|pop stars?|cartoon|comic heroes?|comedians?|idols?|school|classmates?)\b", RegexOptions.IgnoreCase);
        string[] found = [.. ShownTexts().Where(t => elsewhere.IsMatch(t.Item2)).Select(t => $"{t.Item1}: {t.Item2}")];
        Assert.Empty(found);
    }

    /// <summary>A building or a screen whose name has several words is written as its plate or its title writes it,
    /// in a talk as on the menu: "the Notice Board", not "the notice board".</summary>
    [Fact]
    public void ANamedPlaceOfTheGameIsWrittenAsItsPlateWritesIt()
    {
        string[] names = ["King's Hall", "Notice Board", "Monster Farm", "Dice Hall", "Trading Post", "Bounty Office", "Medal Shop", "Monster Book", "Prize Goals", "My Treasures", "Play Points"];
        var written = new Regex(@"\b(?:" + string.Join('|', names.Select(Regex.Escape)) + @")\b", RegexOptions.IgnoreCase);
        var found = ShownTexts().SelectMany(t => written.Matches(t.Item2).Where(m => !names.Contains(m.Value, StringComparer.Ordinal))
                .Select(m => $"{t.Item1} writes \"{m.Value}\": {t.Item2}"))
            .ToArray();
        Assert.Empty(found);
    }

    /// <summary>What a player reads: the English of the texts (the debug screens left out) and the rows of the tables.</summary>
    static IEnumerable<(string, string)> ShownTexts() =>
        GameTexts.Rows.Where(r => r.File != "debug.tsv").Select(r => ($"{r.File}:{r.Line}", r.English)).Concat(TableLines());

    /// <summary>A label or a title that starts with a capital is cased one way wherever it stands: "Set sail" on one
    /// screen and "Set Sail" on the next read as two things.</summary>
    [Fact]
    public void ALabelIsCasedTheSameWayOnEveryScreen()
    {
        var cased = GameTexts.Rows.Where(r => r.File is not "debug.tsv" and not "softkey.tsv" && r.English.Length > 0 && char.IsUpper(r.English[0]))
            .GroupBy(r => r.English.ToLowerInvariant(), StringComparer.Ordinal)
            .Where(g => g.Select(r => r.English).Distinct(StringComparer.Ordinal).Count() > 1)
            .Select(g => string.Join(" / ", g.Select(r => $"{r.File}:{r.Line} \"{r.English}\""))).ToArray();
        Assert.Empty(cased);
    }

    /// <summary>A dialog answered Yes or No asks its question, or the player is told something and asked nothing: the
    /// English of every text the game's code sets over those two keys holds a question mark. A piece that the code
    /// joins to another (it ends in a line break) is asked by the whole.</summary>
    [Fact]
    public void AYesOrNoDialogAsksAQuestion()
    {
        var english = GameTexts.Rows.Where(r => r.File != "softkey.tsv").ToDictionary(r => r.Source, r => r.English, StringComparer.Ordinal);
        string code = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(GameTexts.Folder))!, "game");
        var asked = Directory.GetFiles(code, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .SelectMany(f => File.ReadLines(f).Where(l => l.Contains("BUTTONSTR_HAI_IIE", StringComparison.Ordinal) || l.Contains("AskOverwrite(\"", StringComparison.Ordinal))
                .Select(l => YesNoText().Match(l)).Where(m => m.Success).Select(m => (File: Path.GetFileName(f), Source: m.Groups[1].Value)))
            .Where(q => !q.Source.EndsWith("<br>", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(asked);
        var unasked = asked.Where(q => !english.TryGetValue(q.Source, out string? e) || !e.Contains('?'))
            .Select(q => $"{q.File}: {q.Source} -> \"{english.GetValueOrDefault(q.Source)}\"").ToArray();
        Assert.Empty(unasked);
    }

    [GeneratedRegex("(?:MakeDialog|AskOverwrite)\\((?:LT\\(|Language\\.TranslateText\\()?\"([^\"]+)\"")]
    private static partial Regex YesNoText();

    /// <summary>The rows of the table sources, comments left out; keys and field names join words with "_", which a
    /// word of the texts never matches.</summary>
    static IEnumerable<(string, string)> TableLines()
    {
        string folder = Path.Combine(Path.GetDirectoryName(GameTexts.Folder)!, "tables");
        foreach (string file in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (!lines[i].StartsWith('#')) yield return ($"{Path.GetFileName(file)}:{i + 1}", lines[i]);
        }
    }

    /// <summary>A menu names the screen it opens as the screen names itself.</summary>
    [Fact]
    public void AMenuEntryAndTheTitleOfTheScreenItOpensShareTheirName()
    {
        (string Entry, string Title, string Name)[] pairs =
        [
            ("キャンペーン", "みんなで討伐ｷｬﾝﾍﾟｰﾝ", "Monster Hunts"),
            ("育てたﾓﾝｽﾀｰ図鑑", "育てたﾓﾝｽﾀｰの図鑑  <0>種", "Monster Book"),
            ("プレイポイントの確認", "ｽｺｱ", "Play Points"),
            ("ごほうび条件", "ご褒美の条件", "Prize Goals"),
            ("オススメショップ", "王女ショップ", "Medal Shop"),
            ("戦闘メンバー", "戦闘チーム編成　残り <0>ﾁｰﾑ", "Battle teams"),
            ("入手した秘宝", "入手した秘宝 全<0>種", "My Treasures"),
            ("船の情報", "<0>の情報", "About"),
            ("船内の役割", "行動選択", "Role aboard"),
            // The strips that rise over the port and the page or screen a tap on them opens.
            ("今日のおしらせ", "おしらせ", "Notices"),
            ("開催中ｷｬﾝﾍﾟｰﾝ", "みんなで討伐ｷｬﾝﾍﾟｰﾝ", "Monster Hunts"),
            // The brig's list, and the same list of the rogues just caught.
            ("確保者ﾘｽﾄ", "牢屋内の確保者  <0>/<1>人", "Captives"),
            ("確保者ﾘｽﾄ", "賞金首", "Captives"),
            // The farm's entry and the key that does it.
            ("合成覚醒", "合成開始", "Fuse"),
        ];
        var english = GameTexts.Rows.Where(r => r.File != "softkey.tsv").ToDictionary(r => r.Source, r => r.English, StringComparer.Ordinal);
        var apart = pairs.Where(p => !english[p.Entry].Contains(p.Name, StringComparison.Ordinal) || !english[p.Title].Contains(p.Name, StringComparison.Ordinal))
            .Select(p => $"\"{english[p.Entry]}\" opens \"{english[p.Title]}\"").ToArray();
        Assert.Empty(apart);
    }

    /// <summary>One thing shown in two places under one name: the medals of the day's first start in the bonus's
    /// title and in the medal history, the key that fuses on the screen and on the soft key, the offers of medals on the
    /// shortage's button and in the menu.</summary>
    [Fact]
    public void AThingShownInTwoPlacesHasOneName()
    {
        (string Source, bool SoftKey, string Other, string Name)[] pairs =
        [
            ("毎日起動 ボーナス", false, "起動ﾎﾞｰﾅｽ", "Daily Bonus"),
            ("合成", true, "合成開始", "Fuse"),
            // The medal shortage's button and the menu entry open the same offers.
            ("ﾎﾞｰﾅｽへ", false, "メダルを獲得", "Get medals"),
            // The medals that partner apps bring, on the Notices' key and in the medal history.
            ("GET!!", true, "ｲﾝｽﾄｰﾙﾎﾞｰﾅｽ", "App bonus"),
        ];
        string English(string source, bool softKey) =>
            GameTexts.Rows.Single(r => r.Source == source && (r.File == "softkey.tsv") == softKey).English;
        var apart = pairs.Where(p => !English(p.Source, p.SoftKey).Contains(p.Name, StringComparison.Ordinal) || !English(p.Other, false).Contains(p.Name, StringComparison.Ordinal))
            .Select(p => $"\"{English(p.Source, p.SoftKey)}\" and \"{English(p.Other, false)}\" are one thing: {p.Name}").ToArray();
        Assert.Empty(apart);
    }

    /// <summary>A bare count says what it counts where the player could take it for another: the newcomer's balloon
    /// numbers every figure aboard, monsters too, while the crew list counts people ("Crew no. 16" met a list of 14); a
    /// port's card counts the buildings on its plots, not the rooms built aboard ("Built 2" after five rooms).</summary>
    [Fact]
    public void ACountsWordsSayWhatItCounts()
    {
        (string Words, string Says, string NotSays)[] counts =
        [
            (TableLines().Single(l => l.Item2.StartsWith("crew_count\t", StringComparison.Ordinal)).Item2.Split('\t')[2], "aboard", "crew"),
            (GameTexts.Rows.Single(r => r.Source == "建築数/軒").English, "port building", "built"),
        ];
        string[] wrong = [.. counts.Where(c => !c.Words.Contains(c.Says, StringComparison.OrdinalIgnoreCase)
            || Regex.IsMatch(c.Words, $@"\b{c.NotSays}\b", RegexOptions.IgnoreCase)).Select(c => $"\"{c.Words}\" should say {c.Says}")];
        Assert.Empty(wrong);
    }

    /// <summary>The game's day turns at an hour of the night, not at midnight: a Daily Bonus that says "Day 2" an hour
    /// after a first start in the small hours, and the help page on medals, name that hour.</summary>
    [Fact]
    public void TheDailyBonusSaysWhenTheGamesDayTurns()
    {
        string hour = $"{Player.DAY_TURNS_AT_HOUR}:00";
        string[] words =
        [
            GameTexts.Rows.Single(r => r.Source == "<0> 日連続!!").English,
            GameTexts.Rows.Single(r => r.Source == "1 日連続!!").English,
            TableLines().Single(l => l.Item2.StartsWith("help\t", StringComparison.Ordinal)).Item2,
        ];
        Assert.All(words, w => Assert.Contains(hour, w, StringComparison.Ordinal));
    }
}
