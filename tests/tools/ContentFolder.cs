using System.Text;
using Tidewake.Packer;

namespace Tidewake.Tests.Tools;

/// <summary>A content folder and an output "Data/" folder of one test, under the system's temporary folder.</summary>
sealed class ContentFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("tidewake-pack-").FullName;

    public string Content => Path.Combine(Root, "content");

    public string Data => Path.Combine(Root, "out", "Data");

    public ContentFolder() => Directory.CreateDirectory(Content);

    public void Write(string relativePath, string text)
    {
        string full = Path.Combine(Content, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text.Replace("\r\n", "\n"), new UTF8Encoding(false));
    }

    public PackContext Pack() => Packer.Packer.Run(Content, Data);

    public PackContext Pack(params IPackStage[] stages) => Packer.Packer.Run(Content, Data, stages);

    public byte[] Output(string relativePath) => File.ReadAllBytes(Path.Combine(Data, relativePath));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // A folder left behind in the temporary folder does no harm.
        }
    }
}
