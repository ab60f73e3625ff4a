namespace Tidewake.Packer.Records;

/// <summary>Writes every archive handed over by the other stages, and every resource record still without content as an
/// empty archive, then the source map.</summary>
public sealed class RecordsStage : IPackStage
{
    public string Name => "records";

    public int Order => 90;

    public void Run(PackContext context) => throw new NotImplementedException();
}
