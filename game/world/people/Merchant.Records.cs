/// <summary>The visitor's save record, with its map link resolved after the whole save is read.</summary>
public partial class Merchant
{
    public void Save(OutputStream os) => throw new NotImplementedException();

    public void Load(InputStream @is) => throw new NotImplementedException();

    public void DeserializeFinal() => throw new NotImplementedException();
}
