namespace orvel.lumo.graphics;

/// <summary>The index runs that builders appended while a manager was recording.</summary>
public sealed class MeshRecord : IDisposable
{
    public List<MeshBuilder.Group>? Groups = new();
    public List<int[]>? Indicies = new();

    public void Add(MeshBuilder.Group group, int index, int length) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
