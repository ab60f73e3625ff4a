/// <summary>The figure's save record, read back in two passes: the fields, then the links to other loaded objects.</summary>
public partial class Human
{
    public void Save(OutputStream os) => throw new NotImplementedException();

    public void Load(InputStream @is, int reserve) => throw new NotImplementedException();

    public void DeserializeFinal() => throw new NotImplementedException();
}
