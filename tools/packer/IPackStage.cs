namespace Tidewake.Packer;

/// <summary>One step of packing: tables, texts, maps, pictures, sounds, records.</summary>
public interface IPackStage
{
    string Name { get; }

    /// <summary>Stages run in ascending order: tables 10, texts 20, maps 30, pictures 40, sounds 50, records 90.</summary>
    int Order { get; }

    void Run(PackContext context);
}
