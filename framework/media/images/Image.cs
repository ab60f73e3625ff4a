using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>A picture: an engine texture with a name, a pixel size and a logical size, loaded lazily from its source.</summary>
public partial class Image
{
    /// <summary>Texture formats, numbered as the engine numbers them.</summary>
    public enum Format
    {
        Default = -1,
        ARGB4444 = 2,
        RGB24 = 3,
        ARGB32 = 5,
        RGB565 = 7,
    }

    /// <summary>Texture filters.</summary>
    public enum Filter
    {
        Default = -1,
        Point = 0,
        Bilinear = 1,
        Trilinear = 2,
    }

    /// <summary>Outcome of an atlas placement.</summary>
    public enum Result
    {
        Success = 0,
        Failure = 1,
        Over = 2,
    }

    public const int ALPHATYPE_OPAQUE = 0;
    public const int ALPHATYPE_ALPHATEST = 1;
    public const int ALPHATYPE_TRANSPARENT = 2;
    public const int ALPHATYPE_OPATRANS = 3;

    public const Format DEFAULT_FORMAT = Format.ARGB32;
    public const Filter DEFAULT_FILTER = Filter.Point;

    /// <summary>Placeholder size of a file-backed image until its first load.</summary>
    const int UNLOADED_SIZE = 240;

    public Texture? image_;
    public string name_ = "";
    public int width_;
    public int height_;
    public Format requestFormat_ = Format.Default;
    public Filter requestFilter_ = Filter.Point;
    public byte[]? src_;
    public string? file_;
    public string? paletteFile_;
    public int rsId_ = -1;
    public int rcId_ = -1;
    public bool lockExpiration_;
    public int localSourceImageValidateFrames_ = -1;
    public int standardWidth_;
    public int standardHeight_;
    public int checkCount_;
    public bool isDisposed_;
    public bool isCreateImage_;
    public bool isForceExpiration_;
    public int alpha_ = 255;
    public int alphaType_ = -1;
    public int renderQueue_;
    public int imageAtlasId_ = -1;
    public ImageAtlas.AtlasRegion? atlasRegion_;

    /// <summary>The resource list asked for the encoded bytes to be kept ("bin").</summary>
    public bool useBin_;

    public List<TextRenderTask> textRenderTasks_ = [];
    public List<BalloonRenderTask> balloonRenderTasks_ = [];
    public List<TouchTask> touchTasks_ = [];

    public static ImageAtlasManager? atlasMan_;
    public static FastVector sourceImageList_ = new();
    public static long sourceImagePixels_;
    public static int sourceImageMaxCount_;
    public static long sourceImageMaxPixels_;
    public static int sourceImageValidateFrames_;

    public bool IsDisposed => isDisposed_;

    public Image() => FetchAtlasManager();

    public Image(Texture texture)
    {
        FetchAtlasManager();
        throw new NotImplementedException();
    }

    public Image(byte[] src, Format format, Filter filterMode)
    {
        FetchAtlasManager();
        throw new NotImplementedException();
    }

    public Image(string file, string? paletteFile, Format format, Filter filterMode)
    {
        FetchAtlasManager();
        throw new NotImplementedException();
    }

    public Image(int rsId, int rcId, string file, string? paletteFile, Format format, Filter filterMode)
    {
        FetchAtlasManager();
        throw new NotImplementedException();
    }

    static void FetchAtlasManager() => atlasMan_ ??= ImageAtlasManager.GetInstance();

    public static Image Load(byte[] data, Format format, Filter filterMode) => throw new NotImplementedException();

    public static Image CreateImage(int width, int height, Format format, Filter filterMode) => throw new NotImplementedException();

    public static Texture DecodeByteArray(byte[] data, Format format, Filter filter) => throw new NotImplementedException();

    /// <summary>Hook for low memory between decode attempts; this build has nothing to free.</summary>
    public static void CopeOutOfMemory(int tryCount, Exception error) { }

    public void CheckUse() => throw new NotImplementedException();

    public void Use() => throw new NotImplementedException();

    public void Unuse() => throw new NotImplementedException();

    internal void Release() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public void SetExpiration(bool yes, int validateFrames) => throw new NotImplementedException();

    public static void UnuseExpirationImages() => throw new NotImplementedException();

    public int GetWidth() => width_;

    public int GetHeight() => height_;

    public Texture? GetImage() => image_;

    public string GetName() => name_;

    public void SetName(string name) => name_ = name;

    public void SetStandardResolution(int width, int height)
    {
        standardWidth_ = width;
        standardHeight_ = height;
    }

    public override string ToString() => "[" + name_ + "] " + GetType().FullName;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
