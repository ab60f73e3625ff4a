using Xunit;

namespace Tidewake.Tests.Foundation;

[Collection(DeviceState.Name)]
public class StorageFolderTests
{
    sealed class DataPathApp : IApplication
    {
        public DataPathApp(string dataPath)
        {
            dataPath_ = dataPath;
        }

        public override void OnUpdate()
        {
        }

        public override void OnDraw()
        {
        }

        public override FormManagerBase? GetFormManager() => null;
    }

    [Theory]
    [InlineData("/home/kai/.local/share/tidewake", Storage.MEDIA_RECORDS, "/home/kai/.local/share/tidewake/rs")]
    [InlineData("/data/tidewake/", Storage.MEDIA_FILES, "/data/tidewake/files")]
    [InlineData("/data/tidewake/", Storage.MEDIA_HEAP, null)]
    [InlineData("/data/tidewake/", Storage.MEDIA_ASSETS, null)]
    public void FolderMediaLieInTheDataPath(string dataPath, int media, string? expected)
    {
        IApplication? saved = IApplication.instance_;
        IApplication.Init(new DataPathApp(dataPath));
        try
        {
            Assert.Equal(expected, Storage.GetFolder(media));
        }
        finally
        {
            IApplication.instance_ = saved;
        }
    }

    [Fact]
    public void TheStaticOperationsOpenAndCloseTheMedium()
    {
        using var temp = new TempFolder();
        IApplication? saved = IApplication.instance_;
        IApplication.Init(new DataPathApp(temp.Path));
        try
        {
            Assert.False(Storage.Exists(Storage.MEDIA_RECORDS, ""));
            Storage.Write(Storage.MEDIA_FILES, false, "notes/a.txt", [1, 2]);
            Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(temp.File("files/notes/a.txt")));
            Assert.Equal(new byte[] { 1, 2 }, Storage.Read(Storage.MEDIA_FILES, false, "notes/a.txt"));
            Assert.True(Storage.Exists(Storage.MEDIA_FILES, "notes/"));
            Assert.Null(Storage.Read(9, false, "a.txt"));
            Assert.False(Storage.Exists(9, "a.txt"));
            Assert.Throws<IOException>(() => Storage.Write(9, false, "a.txt", [1]));

            RecordStore.Setup();
            RecordStore.usePreference_ = false;
            RecordStore.WriteRecord(0, 7, [3]);
            Assert.True(File.Exists(temp.File("rs/0007")));
            Assert.True(Storage.Exists(Storage.MEDIA_RECORDS, ""));
        }
        finally
        {
            RecordStore.storage_ = null;
            IApplication.instance_ = saved;
        }
    }
}

