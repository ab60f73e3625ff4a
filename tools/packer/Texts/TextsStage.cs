namespace Tidewake.Packer.Texts;

/// <summary>Packs the English of the game's Japanese texts, content/text/*.tsv, into "text.txt" and "softkey.txt" of "xls".</summary>
public sealed class TextsStage : IPackStage
{
    public string Name => "texts";

    public int Order => 20;

    public void Run(PackContext context) => throw new NotImplementedException();
}
