/*
 * Keeps texture atlases in a list indexed by atlas number, creates or replaces pages on request
 * and packs images into them. Pages are built, filled and released through UiThread. The batch
 * ImageToAtlas overloads first let CheckAtlas provide a page of the wanted size, then assign
 * images with SetImageAtlasId and retry those that report Over.
 */
namespace orvel.lumo.ui;

/// <summary>The single owner of the numbered run-time texture atlases.</summary>
public sealed class ImageAtlasManager : IDisposable
{
    /// <summary>Page size of an atlas made on demand.</summary>
    const int DEFAULT_SIZE = 512;

    static ImageAtlasManager? instance_;

    public List<ImageAtlas?> imageAtlas_ = [];
    public bool enable_ = true;

    public static ImageAtlasManager GetInstance() => instance_ ??= new ImageAtlasManager();

    /// <summary>
    /// A number beyond the list grows it with null slots: id 3 on an empty list gives four slots,
    /// of which only the last gets a page. While enable_ is false, neither the list nor any page
    /// changes.
    /// </summary>
    public void CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filterMode)
    {
        if (!enable_) return;
        while (imageAtlas_.Count <= id) imageAtlas_.Add(null);
        UiThread.Run(() =>
        {
            Image.Format f = format == Image.Format.Default ? Image.Format.ARGB32 : format;
            Image.Filter filter = filterMode == Image.Filter.Default ? Image.DEFAULT_FILTER : filterMode;
            if (imageAtlas_[id] is { } old)
            {
                // AtlasToImages needs the old page, so it has to come before Dispose.
                old.AtlasToImages();
                old.Dispose();
                imageAtlas_[id] = null;
            }
            imageAtlas_[id] = ImageAtlas.CreateImageAtlas(id, width, height, f, filter);
        });
    }

    internal void CheckAtlas(int id, int size)
    {
        if (id < imageAtlas_.Count && imageAtlas_[id] is { } atlas)
        {
            Image page = atlas.GetImage()!;
            // A size below 1 accepts whatever page exists; asking for 1024 when the page is 512
            // falls through and replaces it.
            if (size < 1 || (page.GetWidth() == size && page.GetHeight() == size)) return;
        }
        int s = size < 1 ? DEFAULT_SIZE : size;
        CreateImageAtlas(id, s, s, Image.Format.ARGB32, Image.Filter.Default);
    }

    public int GetAtlasCount() => imageAtlas_.Count;

    public ImageAtlas? GetAtlas(int id) => imageAtlas_[id];

    public Image.Result ImageToAtlas(int id, Image image) => UiThread.Call(() =>
    {
        try
        {
            if (id >= imageAtlas_.Count || imageAtlas_[id] == null)
                CreateImageAtlas(id, DEFAULT_SIZE, DEFAULT_SIZE, Image.Format.ARGB32, Image.Filter.Default);
            ImageAtlas.AtlasRegion? region = imageAtlas_[id]!.ImageToAtlas(image);
            if (region == null) return Image.Result.Failure;
            // Over is kept apart from Failure because the batch overload retries only images that
            // came back as Over.
            return region.Hint || region.Valid ? Image.Result.Success : Image.Result.Over;
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info("ImageToAtlas", e);
            Faults.Report(e);
            return Image.Result.Failure;
        }
    });

    public void AtlasToImage(Image image) => UiThread.Run(() =>
    {
        ImageAtlas.AtlasRegion? region = image.atlasRegion_;
        if (region?.Atlas == null) return;
        if (image.GetImage() == null) region.Atlas.AtlasToImage(image);
        else region.Atlas.RemoveAtlas(image);
    });

    public void RemoveAtlas(Image image) => UiThread.Run(() => image.atlasRegion_?.Atlas?.RemoveAtlas(image));

    public void ImageToAtlas(int id, int size, Image?[] images, string? hint) => ImageToAtlas(id, 1, size, images, hint);

    public void ImageToAtlas(int id, int max, int size, Image?[] images, string? hint)
    {
        // The default is filled in before CheckAtlas, so a size below 1 asks for a 512 page here
        // and replaces a page of another size.
        if (size < 1) size = DEFAULT_SIZE;
        CheckAtlas(id, size);
        if (hint != null) GetAtlas(id)!.SetHint(hint);
        ImageAtlas.SortForAtlas(images);
        // With id 3 and max 2, last is 4. Images left over from page 3 are retried there after
        // RaiseHeightMap, then on page 4 as it stands, then on page 4 after RaiseHeightMap; what
        // still remains is left unplaced.
        int last = id + max - 1;
        var pending = new List<Image>();
        foreach (Image? image in images)
            if (image != null && image.SetImageAtlasId(id) == Image.Result.Over) pending.Add(image);
        bool lift = true;
        while (pending.Count > 0)
        {
            if (lift) GetAtlas(id)!.RaiseHeightMap();
            var next = new List<Image>();
            foreach (Image image in pending)
                if (image.SetImageAtlasId(id) == Image.Result.Over) next.Add(image);
            if (next.Count == 0) return;
            if (lift)
            {
                if (id >= last) return;
                id++;
                CheckAtlas(id, size);
                lift = false;
            }
            else lift = true;
            pending = next;
        }
    }

    public void Dispose() => UiThread.Run(() =>
    {
        // Slots are set to null but not removed, so the count stays and a number can be filled
        // again later.
        for (int i = imageAtlas_.Count - 1; i >= 0; i--)
        {
            imageAtlas_[i]?.Dispose();
            imageAtlas_[i] = null;
        }
    });
}
