namespace Tidewake.Packer.Maps;

/// <summary>Turns the character grids of content/maps into the layout texts of the deck, storey, sea, port and world maps.</summary>
public sealed class MapsStage : IPackStage
{
    public string Name => "maps";

    public int Order => 30;

    public void Run(PackContext context) => throw new NotImplementedException();
}
