namespace Tidewake.Tests.Foundation;

/// <summary>A fresh folder under the system's temporary folder, deleted with its contents at the end of a test.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tidewake-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
            // A folder left behind in the temporary folder does no harm.
        }
    }
}
