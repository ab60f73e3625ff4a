using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>A run-time texture page that many small images are packed into, so that they draw from one texture.</summary>
public partial class ImageAtlas
{
    public const int BSP_WIDTH = 32;
    public const int BSP_HEIGHT = 32;
    public const int MARGIN = 1;

    public int id_;
    public Image? imgAtlas_;
    public Dictionary<Image, AtlasRegion> regions_ = [];
    public List<AtlasRegion> spaces_ = [];
    public HeightPoint[] heightMap_ = [];
    public List<AtlasRegion>[,] bspMap_ = new List<AtlasRegion>[0, 0];
    public List<AtlasRegion> bspList_ = [];
    public Dictionary<string, AtlasRegion> hintRegions_ = [];
    public HeightPoint[] hintHeightMap_ = [];
    public readonly Rectangle GetBspRect_Result = new();

    public static ImageAtlas CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filterMode) =>
        throw new NotImplementedException();

    public AtlasRegion? ImageToAtlas(Image image) => throw new NotImplementedException();

    public void AtlasToImage(Image image) => throw new NotImplementedException();

    public void AtlasToImages() => throw new NotImplementedException();

    public void RemoveAtlas(Image image) => throw new NotImplementedException();

    public void Reset() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public void RaiseHeightMap() => throw new NotImplementedException();

    public Image? GetImage() => imgAtlas_;

    public string GetHint() => throw new NotImplementedException();

    public void SetHint(string data) => throw new NotImplementedException();

    public static Image?[] SortForAtlas(Image?[] images) => throw new NotImplementedException();

    internal Rectangle GetBspRect(int x, int y, int w, int h) => throw new NotImplementedException();

    internal void RegistBSP(AtlasRegion region) => throw new NotImplementedException();

    internal void UnregistBSP(AtlasRegion region) => throw new NotImplementedException();
}
