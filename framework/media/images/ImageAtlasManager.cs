namespace orvel.lumo.ui;

/// <summary>The single owner of the numbered run-time texture atlases.</summary>
public sealed class ImageAtlasManager : IDisposable
{
    static ImageAtlasManager? instance_;

    public List<ImageAtlas?> imageAtlas_ = [];
    public bool enable_ = true;

    public static ImageAtlasManager GetInstance() => instance_ ??= new ImageAtlasManager();

    public void CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filterMode) =>
        throw new NotImplementedException();

    internal void CheckAtlas(int id, int size) => throw new NotImplementedException();

    public int GetAtlasCount() => imageAtlas_.Count;

    public ImageAtlas? GetAtlas(int id) => imageAtlas_[id];

    public Image.Result ImageToAtlas(int id, Image image) => throw new NotImplementedException();

    public void AtlasToImage(Image image) => throw new NotImplementedException();

    public void RemoveAtlas(Image image) => throw new NotImplementedException();

    public void ImageToAtlas(int id, int size, Image?[] images, string? hint) => ImageToAtlas(id, 1, size, images, hint);

    public void ImageToAtlas(int id, int max, int size, Image?[] images, string? hint) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
