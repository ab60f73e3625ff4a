/*
 * Holds a picture whose texture is made on demand and can be given up and made again from its
 * source. Use and CheckUse load it on the UI thread through LoadTexture, which also enters the
 * image in a shared list and enforces the limits. Unuse drops the texture but keeps source and
 * size, while Dispose drops those too. sourceImageList_ and sourceImagePixels_ are shared by all
 * images and have to change together, since the limits rely on both. Listed images that have no
 * source cannot be loaded again, so they are disposed of when their turn comes.
 */
using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>A picture: an engine texture with a name, a pixel size and a logical size, loaded lazily from its source.</summary>
public partial class Image
{
    /// <summary>Texture formats, numbered as the engine numbers them.</summary>
    public enum Format
    {
        /// <summary>
        /// Leaves the choice to the method: CreateImage takes RGB24 for it, DecodeByteArray takes
        /// DEFAULT_FORMAT.
        /// </summary>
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

    /// <summary>
    /// As ScanAlphaType assigns them: OPAQUE has only opaque pixels, ALPHATEST has transparent but
    /// no partial ones, TRANSPARENT has partial but no opaque ones, and OPATRANS has partial beside
    /// opaque ones.
    /// </summary>
    public const int ALPHATYPE_OPAQUE = 0;
    public const int ALPHATYPE_ALPHATEST = 1;
    public const int ALPHATYPE_TRANSPARENT = 2;
    public const int ALPHATYPE_OPATRANS = 3;

    public const Format DEFAULT_FORMAT = Format.ARGB32;
    public const Filter DEFAULT_FILTER = Filter.Point;

    /// <summary>Placeholder size of a file-backed image until its first load.</summary>
    const int UNLOADED_SIZE = 240;

    /// <summary>
    /// Null before the first load, after Unuse, and once an atlas has taken over the pixels.
    /// </summary>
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
    /// <summary>
    /// Exempts the image from UnuseExpirationImages only; KeepWithinLimits can still give it up.
    /// </summary>
    public bool lockExpiration_;
    /// <summary>
    /// Own expiry limit, where -1 takes sourceImageValidateFrames_ instead; a resulting limit of 0
    /// or less means no expiry.
    /// </summary>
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
    /// <summary>
    /// For the count limit here and the pixel limit below, a value under 1 means no limit.
    /// </summary>
    public static int sourceImageMaxCount_;
    public static long sourceImageMaxPixels_;
    public static int sourceImageValidateFrames_;

    public bool IsDisposed => isDisposed_;

    public Image() => FetchAtlasManager();

    /// <summary>
    /// Wraps a finished texture without listing it, so neither limits nor expiry reach it until
    /// SetExpiration enrols it.
    /// </summary>
    public Image(Texture texture)
    {
        FetchAtlasManager();
        image_ = texture;
        width_ = texture.Width;
        height_ = texture.Height;
        if (Config.COUNT_ENABLE) Config.createImageArea_ += width_ * height_;
    }

    public Image(byte[] src, Format format, Filter filterMode)
    {
        FetchAtlasManager();
        src_ = src;
        requestFormat_ = format;
        requestFilter_ = filterMode;
        int[] size = GetAreaSize(src);
        width_ = size[0];
        height_ = size[1];
    }

    public Image(string file, string? paletteFile, Format format, Filter filterMode)
    {
        FetchAtlasManager();
        file_ = file;
        paletteFile_ = paletteFile;
        requestFormat_ = format;
        requestFilter_ = filterMode;
        width_ = height_ = UNLOADED_SIZE;
    }

    public Image(int rsId, int rcId, string file, string? paletteFile, Format format, Filter filterMode)
        : this(file, paletteFile, format, filterMode)
    {
        rsId_ = rsId;
        rcId_ = rcId;
    }

    static void FetchAtlasManager() => atlasMan_ ??= ImageAtlasManager.GetInstance();

    public static Image Load(byte[] data, Format format, Filter filterMode) =>
        new(UiThread.Call(() => DecodeRetrying(data, format, filterMode)));

    /// <summary>
    /// Default means RGB24 here, which has no alpha. The image is listed and counts towards the
    /// limits, yet is locked against expiry; the limits are next enforced when some image loads.
    /// </summary>
    public static Image CreateImage(int width, int height, Format format, Filter filterMode)
    {
        Format f = format == Format.Default ? Format.RGB24 : format;
        Filter filter = filterMode == Filter.Default ? DEFAULT_FILTER : filterMode;
        return UiThread.Call(() =>
        {
            var image = new Image(EngineTextures.CreateBlank(width, height, f, filter))
            {
                isCreateImage_ = true,
                lockExpiration_ = true,
                checkCount_ = Config.checkCount_,
            };
            sourceImageList_.AddElement(image);
            sourceImagePixels_ += (long)image.width_ * image.height_;
            return image;
        });
    }

    public static Texture DecodeByteArray(byte[] data, Format format, Filter filter) =>
        EngineTextures.Decode(data, format == Format.Default ? DEFAULT_FORMAT : format, filter == Filter.Default ? DEFAULT_FILTER : filter);

    /// <summary>Decode attempts made before a lack of memory is passed on.</summary>
    const int DECODE_TRIES = 3;

    /// <summary>
    /// The first two OutOfMemoryExceptions are caught and the decode is repeated; on the third the
    /// filter is false, so it reaches the caller. Other exceptions pass at once.
    /// </summary>
    static Texture DecodeRetrying(byte[] data, Format format, Filter filter)
    {
        for (int tryCount = 1; ; tryCount++)
        {
            try
            {
                return DecodeByteArray(data, format, filter);
            }
            catch (OutOfMemoryException e) when (tryCount < DECODE_TRIES)
            {
                CopeOutOfMemory(tryCount, e);
            }
        }
    }

    /// <summary>Hook for low memory between decode attempts; this build has nothing to free.</summary>
    public static void CopeOutOfMemory(int tryCount, Exception error) { }

    /// <summary>
    /// Variant of Use for callers that must go on: a load that throws is reported, not passed on.
    /// An image with a valid atlas region needs no texture of its own and is not loaded.
    /// </summary>
    public void CheckUse()
    {
        if (image_ != null || (atlasRegion_ != null && atlasRegion_.IsValid())) return;
        try
        {
            Use();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info("imageCheckUse", e);
            Faults.Report(e);
        }
    }

    public void Use()
    {
        if (image_ != null || (src_ == null && file_ == null)) return;
        UiThread.Run(LoadTexture);
    }

    void LoadTexture()
    {
        // Use tested this before handing over to the UI thread; another call may have loaded the
        // image since.
        if (image_ != null) return;
        byte[]? bytes = src_;
        byte[]? optionBytes = null;
        if (file_ != null)
        {
            bytes ??= ReadSourceFile(file_);
            // The palette is written into the encoded bytes, so this has to happen before
            // decoding.
            if (bytes != null && paletteFile_ != null) OverwritePaletteData(bytes, ReadSourceFile(paletteFile_));
            if (optimize_ == null) optionBytes = ReadOptionFile(file_);
        }
        // image_ stays null here, so a later Use tries again.
        if (bytes == null)
        {
            if (Config.PRINT) Log.Info("Image.use() 失敗 [" + name_ + "]" + (file_ != null ? " file=" + file_ : ""), null);
            Faults.MissingAsset("image " + (file_ ?? name_));
            return;
        }
        image_ = DecodeRetrying(bytes, Format.Default, Filter.Default);
        if (optionBytes != null) LoadOptimize(optionBytes, null);
        // The real size replaces the earlier one, such as the 240 by 240 placeholder, and must be
        // set before the pixel sum below uses it.
        width_ = image_.Width;
        height_ = image_.Height;
        checkCount_ = Config.checkCount_;
        sourceImageList_.AddElement(this);
        sourceImagePixels_ += (long)width_ * height_;
        if (Config.COUNT_ENABLE) Config.createImageArea_ += width_ * height_;
        // Runs after the image was appended, since ChooseImageToGiveUp spares the last entry of
        // the list.
        KeepWithinLimits();
        // Comes last, because packing into a page can release the texture that the steps above
        // read.
        if (imageAtlasId_ != -1 && atlasMan_ != null && atlasMan_.enable_) atlasMan_.ImageToAtlas(imageAtlasId_, this);
    }

    byte[]? ReadSourceFile(string name) =>
        rsId_ == -1 ? Storage.Read(3, false, name) : ResourceManager.OpenJarCache(rsId_, rcId_).GetData(name);

    byte[]? ReadOptionFile(string file)
    {
        string? option = GetOptionFile(file);
        if (option == null) return null;
        if (rsId_ == -1) return Storage.Exists(3, option) ? Storage.Read(3, false, option) : null;
        JarInflater jar = ResourceManager.OpenJarCache(rsId_, rcId_);
        return jar.Exist(option) ? jar.GetData(option) : null;
    }

    /// <summary>
    /// At least two entries are needed, so a single image larger than the pixel limit may stay.
    /// With a maximum count of 10, the 11th entry is over.
    /// </summary>
    static bool OverLimits() =>
        sourceImageList_.Size() >= 2
        && ((sourceImageMaxCount_ >= 1 && sourceImageList_.Size() > sourceImageMaxCount_)
            || (sourceImageMaxPixels_ >= 1 && sourceImagePixels_ > sourceImageMaxPixels_));

    /// <summary>Gives up the images undrawn longest (larger first among equals) until the limits hold; never the one just loaded.</summary>
    static void KeepWithinLimits()
    {
        // Makes the loop end: a pass that does not shorten the list adds to this set, until no
        // candidate is left.
        var skipped = new HashSet<Image>(ReferenceEqualityComparer.Instance);
        while (OverLimits())
        {
            Image? chosen = ChooseImageToGiveUp(skipped);
            if (chosen == null) return;
            if (Config.USE_UNUSE_CHECK && chosen.checkCount_ + 1 == Config.checkCount_)
                Log.Info("[" + chosen.name_ + "] use-unuse", null);
            int countBefore = sourceImageList_.Size();
            if (chosen.isCreateImage_ || chosen.isForceExpiration_) chosen.Dispose();
            else chosen.Unuse();
            // An image that could not give anything up (already released, for instance) is passed over next time.
            if (sourceImageList_.Size() == countBefore) skipped.Add(chosen);
        }
    }

    /// <summary>
    /// The last entry, the image just loaded, is left out of the search; null means that the others
    /// were all skipped.
    /// </summary>
    static Image? ChooseImageToGiveUp(HashSet<Image> skipped)
    {
        Image? chosen = null;
        long best = long.MinValue;
        int last = sourceImageList_.Size() - 1;
        for (int i = 0; i < last; i++)
        {
            var candidate = (Image)sourceImageList_.ElementAt(i);
            if (skipped.Contains(candidate)) continue;
            long score = (long)(Config.checkCount_ - candidate.checkCount_) * 1000 - ((long)candidate.width_ * candidate.height_ / 100);
            if (chosen == null || score > best)
            {
                chosen = candidate;
                best = score;
            }
        }
        return chosen;
    }

    /// <summary>
    /// Refuses an image that neither has a source nor came from CreateImage. Size and source
    /// survive, so Use can load an image with a source again.
    /// </summary>
    public void Unuse()
    {
        if (image_ == null || !(isCreateImage_ || src_ != null || file_ != null)) return;
        UiThread.Run(() =>
        {
            if (image_ == null) return;
            Release();
            // Subtracts only if the entry was really there, so that a second removal does not
            // count twice.
            if (sourceImageList_.RemoveElement(this)) sourceImagePixels_ -= (long)width_ * height_;
            if (Config.COUNT_ENABLE) Config.createImageArea_ -= width_ * height_;
            if (imageAtlasId_ != -1 && atlasMan_ != null && atlasMan_.enable_) atlasMan_.RemoveAtlas(this);
        });
    }

    /// <summary>
    /// Destroys the texture and nothing else: list, pixel sum and size stay as they are. ImageAtlas
    /// calls it once the pixels are on its page.
    /// </summary>
    internal void Release()
    {
        if (image_ == null) return;
        UiThread.Run(() =>
        {
            if (image_ == null) return;
            EngineTextures.Destroy(image_);
            image_ = null;
        });
    }

    /// <summary>
    /// The order matters: Unuse accepts a loaded image only while its source fields are set, and
    /// the sums need width_ and height_, so those are cleared afterwards.
    /// </summary>
    public void Dispose()
    {
        Unuse();
        if (Config.COUNT_ENABLE && image_ != null) Config.createImageArea_ -= width_ * height_;
        Release();
        if (imageAtlasId_ != -1 && atlasMan_ != null && atlasMan_.enable_) atlasMan_.RemoveAtlas(this);
        // An image without a source stays listed after Unuse; take it and its pixels out so that nothing disposed is kept.
        if (sourceImageList_.RemoveElement(this)) sourceImagePixels_ -= (long)width_ * height_;
        images_ = null;
        optimize_ = null;
        src_ = null;
        file_ = null;
        paletteFile_ = null;
        foreach (TouchTask task in touchTasks_) ReleaseTouchTask(task);
        touchTasks_.Clear();
        width_ = height_ = 0;
        isDisposed_ = true;
    }

    static void ReleaseTouchTask(TouchTask task)
    {
        TouchComponent? component = task.Component;
        if (component == null) return;
        component.hasCount--;
        if (component.option != null) component.option.hasCount--;
    }

    /// <summary>
    /// An image with neither a source nor isCreateImage_ is marked for disposal on expiry and joins
    /// or leaves the shared list here, since loading never enrols it. A validateFrames of -1
    /// selects the shared limit.
    /// </summary>
    public void SetExpiration(bool yes, int validateFrames)
    {
        if (src_ == null && file_ == null && !isCreateImage_)
        {
            isForceExpiration_ = true;
            if (!yes)
            {
                if (sourceImageList_.RemoveElement(this)) sourceImagePixels_ -= (long)width_ * height_;
            }
            else if (image_ != null && !sourceImageList_.Contains(this))
            {
                checkCount_ = Config.checkCount_;
                sourceImageList_.AddElement(this);
                sourceImagePixels_ += (long)width_ * height_;
            }
        }
        lockExpiration_ = !yes;
        localSourceImageValidateFrames_ = validateFrames;
    }

    public static void UnuseExpirationImages()
    {
        // Runs backwards because giving up an image removes it from the list; the index is checked
        // again in case more than one entry went.
        for (int i = sourceImageList_.Size() - 1; i >= 0; i--)
        {
            if (i >= sourceImageList_.Size()) continue;
            var image = (Image)sourceImageList_.ElementAt(i);
            int limit = image.localSourceImageValidateFrames_ == -1 ? sourceImageValidateFrames_ : image.localSourceImageValidateFrames_;
            // With a limit of 60 and a stamp of 100, the image stays at count 160, as 60 is not
            // more than 60, and goes at 161.
            if (limit <= 0 || image.lockExpiration_ || Config.checkCount_ - image.checkCount_ <= limit) continue;
            if (image.isCreateImage_ || image.isForceExpiration_) image.Dispose();
            else image.Unuse();
        }
    }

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

    /// <summary>
    /// Identity, so that an image stays findable as a dictionary or set key while its fields
    /// change.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
