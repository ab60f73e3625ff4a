namespace Tidewake.Packer.Tables;

/// <summary>Flattens the table sources content/tables/NN-name.tsv into the table archive "xls" with its list "scr.inf".</summary>
public sealed class TablesStage : IPackStage
{
    public string Name => "tables";

    public int Order => 10;

    public void Run(PackContext context) => throw new NotImplementedException();
}
