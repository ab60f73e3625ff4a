using Xunit;

namespace Tidewake.Tests.Foundation;

/// <summary>Tests that change the packaged-asset reader's state or the packaged folder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PackagedAssetState
{
    public const string Name = "Packaged asset state";
}

/// <summary>Files written under the packaged "Data/" folder for one test, all under names that begin with <see cref="Name"/>.</summary>
sealed class PackagedFolder : IDisposable
{
    readonly List<string> written_ = [];

    public string Name { get; } = "f2test" + Guid.NewGuid().ToString("N")[..12];

    static string Root => Path.Combine(AppContext.BaseDirectory, "Data");

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] data)
    {
        string full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, data);
        written_.Add(full);
    }

    public void Dispose()
    {
        foreach (string file in written_)
        {
            File.Delete(file);
            string? folder = Path.GetDirectoryName(file);
            while (folder != null && folder != Root && Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
                folder = Path.GetDirectoryName(folder);
            }
        }
    }
}
