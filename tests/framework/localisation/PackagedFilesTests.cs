using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public sealed class PackagedFilesTests
{
    /// <summary>The game runs of other test processes boot from the packaged folder beside the tests while the pack tests
    /// run: one that read a pack test's small table archive found no table list and stopped.</summary>
    [Fact]
    public void APackTestsTablesAndLanguageFilesStayOutOfThePackagedFolderThatGameRunsBootFrom()
    {
        string shared = Path.Combine(AppContext.BaseDirectory, "Data");
        byte[] tables = File.ReadAllBytes(Path.Combine(shared, "xls.dat"));
        using (var fixture = new PackFixture())
        {
            fixture.Files.Add(Language.LANGUAGE_ARCHIVE, [1, 2, 3]);

            byte[] read = Storage.Read(Storage.MEDIA_ASSETS, false, "xls.dat")!;
            Assert.NotNull(new JarInflater(read).GetInputStream("text.txt"));
            Assert.Equal(tables, File.ReadAllBytes(Path.Combine(shared, "xls.dat")));
            Assert.False(File.Exists(Path.Combine(shared, Language.LANGUAGE_ARCHIVE)));
            Assert.False(File.Exists(Path.Combine(shared, Language.LANG_PACK_TEMPLATE_EN)));
        }
        // Afterwards the game reads the packed tables again.
        Assert.Equal(tables, Storage.Read(Storage.MEDIA_ASSETS, false, "xls.dat"));
    }
}
