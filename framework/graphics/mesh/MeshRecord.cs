namespace orvel.lumo.graphics;

/// <summary>The index runs that builders appended while a manager was recording; entry i of both lists is one run.</summary>
public sealed class MeshRecord : IDisposable
{
    public List<MeshBuilder.Group>? Groups = new();

    /// <summary>Each run as (start position in the group's indices, length).</summary>
    public List<int[]>? Indicies = new();

    public void Add(MeshBuilder.Group group, int index, int length)
    {
        Groups?.Add(group);
        Indicies?.Add(new[] { index, length });
    }

    public void Dispose()
    {
        Groups?.Clear();
        Indicies?.Clear();
        Groups = null;
        Indicies = null;
    }
}
