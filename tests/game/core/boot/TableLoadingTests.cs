/*
 * Runs the boot form's table loading over the packed data file and over small archives made in
 * memory, then checks what it leaves in the global game state. Archive writes a list file and the
 * numbered text files it names; Load feeds the bytes to a new BootForm and hands back
 * AppData.apdat_ with the form's step count. The state is static, so the class holds a
 * FreshGlobalState for the length of each test. The last two tests call BootForm's static helpers
 * directly, without an archive.
 */
using Tidewake.Tests.Foundation;
using Xunit;

namespace Tidewake.Tests.Game.Core.Boot;

public sealed class TableLoadingTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so this is set up before the
    /// body and disposed after it. Tests that prepare system save values write to fresh_.State
    /// while Load works on AppData.apdat_, so both must be the same object.
    /// </summary>
    readonly FreshGlobalState fresh_ = new();

    public void Dispose() => fresh_.Dispose();

    /// <summary>
    /// Must equal BootForm.samples.Length, which the last test asserts; HELP and UPDATE_INFO are
    /// positions in the same list, so they move if a table is inserted before them.
    /// </summary>
    const int FILES = 47;
    const int HELP = 33;
    const int UPDATE_INFO = 46;

    /// <summary>A table archive whose list names 47 files, each empty but for the given contents (help needs its line).</summary>
    static byte[] Archive(Dictionary<int, string>? files = null, int listed = FILES)
    {
        // The parameter listed shortens only the list of names. With 46, t46.txt is still packed
        // but no name leads to it.
        var builder = new ArchiveBuilder();
        builder.Add("scr.inf", string.Join("\n", Enumerable.Range(0, listed).Select(i => "t" + i + ".txt")) + "\n");
        for (int i = 0; i < FILES; i++)
        {
            // Given contents win even when they are an empty string, which is how a case takes the
            // default "0" away from the help file.
            string text = files != null && files.TryGetValue(i, out string? given) ? given : i == HELP ? "0" : "";
            builder.Add("t" + i + ".txt", text);
        }
        return builder.Build();
    }

    static AppData Load(byte[] archive, out int steps)
    {
        var boot = new BootForm();
        AppData state = AppData.apdat_;
        boot.LoadTables(state, archive);
        steps = boot.loadCnt_;
        return state;
    }

    [Fact]
    public void ThePackedTablesAllLoadAndTheWorldIsLinked()
    {
        byte[] archive = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", "xls.dat"));

        AppData state = Load(archive, out int steps);

        Assert.Equal(1 + FILES, steps);
        Assert.NotEmpty(state.jobList_);
        Assert.NotEmpty(state.cityList_);
        Assert.NotEmpty(state.updateInfo_);
        Assert.NotNull(state.helpText_);
        Assert.Equal(state.newsHeadLine_.Length, state.newsText_.Length);
        // Events sit at the index of their own id, so ids that are not in use leave null slots
        // that the check has to step over.
        for (int id = 0; id < state.eventList_.Length; id++)
        {
            if (state.eventList_[id] != null) Assert.Equal(id, state.eventList_[id].id_);
        }
        for (int l = 0; l < state.landList_.Length; l++)
        {
            // The link is checked from both ends: a city index listed by land l must lead to a
            // city whose landIndex_ is l. A land may have no list at all, hence the empty
            // fallback.
            foreach (int c in state.landList_[l].citys_ ?? []) Assert.Equal(l, state.cityList_[c].landIndex_);
        }
        Assert.All(state.courseDataList_, course => Assert.True(course.areaIndex_ >= 0, "a course without its plot"));
    }

    [Fact]
    public void EmptyTablesGiveEmptyArraysAndTheTextListsReadTheirColumns()
    {
        // Rows are split at line breaks and columns at tabs. News takes its second and third
        // columns, event messages only the third. The help line's leading 2 matches the two texts
        // kept, and "extra" is dropped.
        AppData state = Load(Archive(new()
        {
            [19] = "1\tHeadline one\tText one\n2\tHeadline two\tText two",
            [31] = "0\t0\tThe tide turns\n0\t1\tA sail!",
            [HELP] = "2\tHow to sail\tHow to fight\textra",
        }), out _);

        Assert.Empty(state.jobList_);
        Assert.Empty(state.cheerList_);
        // An empty event table still gives one null slot, because the array is sized by id rather
        // than by row count.
        Assert.Null(Assert.Single(state.eventList_));
        Assert.Equal(["Headline one", "Headline two"], state.newsHeadLine_);
        Assert.Equal(["Text one", "Text two"], state.newsText_);
        Assert.Equal(["The tide turns", "A sail!"], state.evMessageList_);
        Assert.Equal(["How to sail", "How to fight"], state.helpText_);
    }

    /// <summary>
    /// In the first case the text splits at each &lt;br&gt;: B's line opens again with the red
    /// still in force, and C, after the closing tag, gets 1e1e1e. In the second a blank line parts
    /// the two rows. In the third the space before &lt;br&gt; goes, while the one after it stays.
    /// </summary>
    [Theory]
    [InlineData("3\t<co=ff0000>A<br>B</co><br>C", new[] { "<co=ff0000>A", "<co=ff0000>B</co>", "<co=1e1e1e>C" })]
    [InlineData("3\tA\n2\tB", new[] { "A", "", "B" })]
    [InlineData("3\t <b>bold</b> <br> plain ", new[] { "<b>bold</b>", "<co=1e1e1e> plain" })]
    public void UpdateNotesCarryTheirColourAcrossLineBreaks(string file, string[] lines)
    {
        AppData state = fresh_.State;
        // The stored version 2 is below the file's 3, and the mark starts at 1 so that its change
        // to 0 can be seen.
        state.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_VER] = 2;
        state.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_NEW] = 1;

        Load(Archive(new() { [UPDATE_INFO] = file }), out _);

        Assert.Equal(lines, state.updateInfo_);
        Assert.Equal(3, state.updateInfoVer_);
        Assert.Equal(3, state.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_VER]);
        Assert.Equal(0, state.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW]);
    }

    [Fact]
    public void OlderUpdateNotesLeaveTheStoredVersionAndItsMark()
    {
        AppData state = fresh_.State;
        // Version 9 is above the file's 4, so neither the version nor the mark may be touched.
        state.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_VER] = 9;
        state.sysSave_.ints![AppData.SYSSAVEI_UPDATE_INFO_NEW] = 1;

        Load(Archive(new() { [UPDATE_INFO] = "4\tA" }), out _);

        Assert.Equal(9, state.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_VER]);
        Assert.Equal(1, state.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW]);
    }

    /// <summary>
    /// Each archive is complete but for the one defect its label names, so a failure can be put
    /// down to that defect.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenArchives => new()
    {
        { "a list of 46 names", Archive(listed: FILES - 1) },
        { "a bad number in a row", Archive(new() { [24] = "x" }) },
        { "a colour tag of four digits", Archive(new() { [UPDATE_INFO] = "1\t<co=ff00>A" }) },
        { "a help file without its line", Archive(new() { [HELP] = "" }) },
        { "a news line without its text", Archive(new() { [19] = "1\tHeadline" }) },
    };

    [Theory]
    [MemberData(nameof(BrokenArchives))]
    public void ABrokenTableFailsTheLoad(string what, byte[] archive)
    {
        Assert.False(string.IsNullOrEmpty(what));
        Assert.ThrowsAny<Exception>(() => Load(archive, out _));
    }

    [Fact]
    public void AFileMissingFromTheArchiveFailsTheLoad()
    {
        var builder = new ArchiveBuilder();
        // All 47 names are listed but none of the files is added, so the list reads well and the
        // first lookup fails.
        builder.Add("scr.inf", string.Join("\n", Enumerable.Range(0, FILES).Select(i => "t" + i + ".txt")));
        Assert.Throws<InvalidDataException>(() => Load(builder.Build(), out _));
        // An archive without its list, such as one cut short, says so.
        var listless = new ArchiveBuilder();
        listless.Add("t0.txt", "");
        Assert.Contains("scr.inf", Assert.Throws<InvalidDataException>(() => Load(listless.Build(), out _)).Message);
    }

    [Fact]
    public void EventsArePlacedByTheirIdTheLaterOfTwoWinning()
    {
        FixEvent Event(int id) => new() { id_ = id };
        FixEvent second = Event(5);

        // The highest id, 5, gives six slots; ids 1 to 4 have no row and stay null.
        BaseData[] placed = BootForm.AdjustDataList(new FixEvent(), [Event(0), Event(5), second]);

        // The prototype passed first decides the runtime element type, so the result can be cast
        // to FixEvent[] although it is declared as BaseData[].
        Assert.IsType<FixEvent[]>(placed);
        Assert.Equal(6, placed.Length);
        Assert.Same(second, placed[5]);
        Assert.Equal(0, placed[0].id_);
        Assert.All(placed[1..5], Assert.Null);
    }

    [Fact]
    public void EachPrototypeMakesARowOfExactlyItsClass()
    {
        Assert.Equal(FILES, BootForm.samples.Length);
        // These four positions have no row class: they are the news, event message, help and
        // update note files, which load as text arrays.
        Assert.Equal([19, 31, 33, 46], Enumerable.Range(0, FILES).Where(i => BootForm.samples[i] == null));
        foreach (BaseData sample in BootForm.samples.Where(s => s != null))
        {
            BaseData made = BootForm.CreateInstance(sample);
            Assert.Equal(sample.GetType(), made.GetType());
            Assert.NotSame(sample, made);
        }
        Assert.Null(BootForm.CreateInstance(null!));
        Assert.Null(BootForm.CreateInstance(new BaseData()));
    }
}
