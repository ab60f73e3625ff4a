using Tidewake.Packer;
using Tidewake.Packer.Records;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class PackerRunTests
{
    static void WriteSources(ContentFolder folder)
    {
        folder.Write("tables/09-job.tsv", "key\tname_\ndeckhand\tDeckhand\n");
        folder.Write("text/game.tsv", "攻撃\tAttack\n");
        folder.Write("maps/storey/00-hold.map", "grid:\n..\nlegend:\n. 0 0\n");
    }

    [Fact]
    public void EveryRecordAndPackIsWrittenEvenWithoutContent()
    {
        using var folder = new ContentFolder();
        WriteSources(folder);

        var context = folder.Pack();

        Assert.Empty(context.Errors.Select(error => error.Message));
        foreach (string record in RecordNames.RESOURCE.Concat([RecordNames.SYSTEM, RecordNames.LIBRARY, RecordNames.BOOT]))
            Assert.NotNull(new orvel.lumo.io.JarInflater(folder.Output(record + ".dat")));
        Assert.Equal(33, RecordNames.RESOURCE.Length);
        Assert.True(File.Exists(Path.Combine(folder.Data, RecordNames.SOUND_LIST)));
        Assert.Contains("xls.dat/job.txt#0\ttables/09-job.tsv\t2", File.ReadAllText(Path.Combine(folder.Data, "..", Packer.Packer.SOURCE_MAP)));
    }

    [Fact]
    public void UnchangedSourcesRewriteNothingAndGiveTheSameBytes()
    {
        using var folder = new ContentFolder();
        WriteSources(folder);
        folder.Pack();
        var before = Directory.EnumerateFiles(folder.Data, "*", SearchOption.AllDirectories)
            .ToDictionary(file => file, file => (File.GetLastWriteTimeUtc(file), File.ReadAllBytes(file)));
        foreach (string file in before.Keys) File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var again = folder.Pack();

        Assert.Equal(0, again.Changed);
        foreach (var (file, (_, bytes)) in before)
        {
            Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(file));
            Assert.Equal(bytes, File.ReadAllBytes(file));
        }
    }

    [Fact]
    public void AChangedSourceRewritesOnlyItsRecordAndAGoneFileIsRemoved()
    {
        using var folder = new ContentFolder();
        WriteSources(folder);
        folder.Pack();
        string stale = Path.Combine(folder.Data, "gone.dat");
        File.WriteAllBytes(stale, []);
        File.AppendAllText(Path.Combine(folder.Data, "..", Packer.Packer.MANIFEST), "gone.dat\n");

        folder.Write("maps/storey/00-hold.map", "grid:\n...\nlegend:\n. 0 0\n");
        var context = folder.Pack();

        Assert.Equal(1, context.Changed);
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void StagesAreFoundInTheirOrder()
    {
        var stages = Packer.Packer.FindStages();

        Assert.Equal(["tables", "texts", "maps"], stages.Take(3).Select(stage => stage.Name));
        Assert.Equal("records", stages[^1].Name);
        Assert.Equal(stages.OrderBy(stage => stage.Order).Select(stage => stage.Name), stages.Select(stage => stage.Name));
    }
}
