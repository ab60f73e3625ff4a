/*
 * Packs images into one page texture and reuses the room of those that leave. ImageToAtlas tries
 * the hinted place, a well-fitting freed rectangle, the skyline in heightMap_ and then any freed
 * rectangle that is large enough; the pixels are copied and the image's own texture is released.
 * bspMap_ is a coarse grid over placed, freed and hinted rectangles, which the overlap test
 * searches, so it must stay in step with them. AtlasToImage copies pixels back before freeing the
 * place, while RemoveAtlas only frees it. SetHint replays a layout written by GetHint and empties
 * the atlas first.
 */
using System.Globalization;
using Tidewake.Engine.Graphics;

namespace orvel.lumo.ui;

/// <summary>A run-time texture page that many small images are packed into, so that they draw from one texture.</summary>
public partial class ImageAtlas
{
    public const int BSP_WIDTH = 32;
    public const int BSP_HEIGHT = 32;
    public const int MARGIN = 1;

    public int id_;
    public Image? imgAtlas_;
    /// <summary>
    /// Also holds images that found no place; their region is not Valid.
    /// </summary>
    public Dictionary<Image, AtlasRegion> regions_ = [];
    /// <summary>
    /// Freed rectangles, which stay registered in bspMap_ so that the skyline search does not run
    /// into them.
    /// </summary>
    public List<AtlasRegion> spaces_ = [];
    /// <summary>
    /// Kept in the order in which columns are tried, so index i need not be column i; read X.
    /// </summary>
    public HeightPoint[] heightMap_ = [];
    public List<AtlasRegion>[,] bspMap_ = new List<AtlasRegion>[0, 0];
    public List<AtlasRegion> bspList_ = [];
    public Dictionary<string, AtlasRegion> hintRegions_ = [];
    public HeightPoint[] hintHeightMap_ = [];
    /// <summary>
    /// One instance reused by each GetBspRect call; finish with a result before asking for the
    /// next.
    /// </summary>
    public readonly Rectangle GetBspRect_Result = new();

    /// <summary>A freed rectangle that wastes less than this (score) is taken before the skyline is tried.</summary>
    const long GOOD_SPACE_SCORE = 5000;

    /// <summary>
    /// Sides are rounded up to powers of two: 1000 by 300 becomes 1024 by 512.
    /// </summary>
    public static ImageAtlas CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filterMode)
    {
        int w = Image.GetPowerOf2Value(width), h = Image.GetPowerOf2Value(height);
        Image.Format f = format == Image.Format.Default ? Image.Format.ARGB32 : format;
        Image.Filter filter = filterMode == Image.Filter.Default ? Image.DEFAULT_FILTER : filterMode;
        return UiThread.Call(() => new ImageAtlas(id, w, h, f, filter));
    }

    ImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filter)
    {
        id_ = id;
        var page = new Image(EngineTextures.CreateBlank(width, height, format, filter));
        page.SetName("ImageAtlas" + id);
        page.Clear(0);
        imgAtlas_ = page;
        heightMap_ = new HeightPoint[width];
        for (int i = 0; i < width; i++) heightMap_[i] = new HeightPoint { X = i, Y = 0 };
        bspMap_ = new List<AtlasRegion>[height / BSP_HEIGHT, width / BSP_WIDTH];
        for (int r = 0; r < bspMap_.GetLength(0); r++)
            for (int c = 0; c < bspMap_.GetLength(1); c++) bspMap_[r, c] = [];
    }

    int PageWidth => imgAtlas_!.GetWidth();

    int PageHeight => imgAtlas_!.GetHeight();

    /// <summary>
    /// An image already known gets its earlier region back, placed or not, without a new search.
    /// Check Valid on the result, because the page may have had no room.
    /// </summary>
    public AtlasRegion? ImageToAtlas(Image image)
    {
        if (regions_.TryGetValue(image, out AtlasRegion? known)) return known;
        AtlasRegion region = Pack(image, 0, 0, null);
        if (region.Valid) imgAtlas_!.ApplyBlock(region.X, region.Y, region.Width, region.Height);
        return region;
    }

    AtlasRegion Pack(Image image, int width, int height, Rgba[]? pixels)
    {
        // Called for its caching: the type has to be worked out while the image still has its
        // texture, which placing releases.
        image.GetAlphaType();
        var region = new AtlasRegion
        {
            Atlas = this,
            Image = image,
            Width = width == 0 ? image.GetWidth() : width,
            Height = height == 0 ? image.GetHeight() : height,
            Pixels = pixels,
        };
        regions_[image] = region;
        image.atlasRegion_ = region;
        if (!PlaceByHint(region)) Place(region);
        return region;
    }

    bool PlaceByHint(AtlasRegion region)
    {
        if (hintRegions_.Count == 0 || !hintRegions_.TryGetValue(HintKey(region.Image!.GetName(), region.Width, region.Height), out AtlasRegion? hint))
            return false;
        region.X = hint.X;
        region.Y = hint.Y;
        region.Hint = true;
        // -1 records that the image had no place when the hint was written; true ends the search,
        // and the region stays without a place.
        if (hint.X == -1) return true;
        CopyIntoPage(region);
        region.Valid = true;
        region.Pixels = null;
        region.Image.Release();
        return true;
    }

    void Place(AtlasRegion region)
    {
        AtlasRegion? space = BestSpace(region, out long score);
        // The score is spare width times spare height times 1001, so a product of 4 (4004) is good
        // enough, while 5 (5005) sends the region to the skyline first.
        if (space != null && score < GOOD_SPACE_SCORE)
        {
            PlaceInSpace(region, space);
            return;
        }
        if (PlaceOnSkyline(region)) return;
        if (space != null) PlaceInSpace(region, space);
    }

    /// <summary>
    /// A space that matches in one dimension scores 0 however long the other is: 64 by 200 for a
    /// region of 64 by 10 gives 0 * 190 * 1001. Ties go to the earlier entry.
    /// </summary>
    AtlasRegion? BestSpace(AtlasRegion region, out long best)
    {
        AtlasRegion? chosen = null;
        best = long.MaxValue;
        foreach (AtlasRegion space in spaces_)
        {
            if (space.Width < region.Width || space.Height < region.Height) continue;
            long score = (long)(space.Width - region.Width) * (space.Height - region.Height) * 1001;
            if (score < best)
            {
                best = score;
                chosen = space;
            }
        }
        return chosen;
    }

    bool PlaceOnSkyline(AtlasRegion region)
    {
        foreach (HeightPoint point in heightMap_)
        {
            int px = point.X, py = point.Y;
            if (px + region.Width - 1 >= PageWidth || py + region.Height - 1 >= PageHeight) continue;
            if (Overlaps(px, py, region.Width, region.Height)) continue;
            region.X = px;
            region.Y = py;
            CopyIntoPage(region);
            RaiseColumns(px, region.Width, py + region.Height + 1);
            Placed(region);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Touching counts as overlapping, which keeps a column or row free between regions: beside a
    /// region with X 0 and Width 10, px = 10 is refused (10 &gt;= 10) and px = 11 passes.
    /// </summary>
    bool Overlaps(int px, int py, int w, int h)
    {
        CollectNeighbours(px, py, w, h);
        foreach (AtlasRegion r in bspList_)
        {
            if (!r.Valid && !r.Hint) continue;
            if (r.X + r.Width >= px && py + h >= r.Y && px + w >= r.X && r.Y + r.Height >= py) return true;
        }
        return false;
    }

    void CollectNeighbours(int x, int y, int w, int h)
    {
        bspList_.Clear();
        Rectangle cells = GetBspRect(x, y, w, h);
        for (int row = cells.top; row <= cells.bottom; row++)
            for (int column = cells.left; column <= cells.right; column++)
                foreach (AtlasRegion r in bspMap_[row, column])
                    if (!bspList_.Contains(r)) bspList_.Add(r);
    }

    void RaiseColumns(int px, int width, int y)
    {
        foreach (HeightPoint point in heightMap_)
            if (point.X >= px && point.X <= px + width - 1) point.Set(y);
        // One row weighs as much as 100 columns: column 0 at row 1 (100) is tried before column
        // 150 at row 0 (150).
        ArrayUtil.QuickSort<HeightPoint>(heightMap_, (a, b) => (long)(a.Y * 100 + a.X) - (b.Y * 100 + b.X), null);
    }

    /// <summary>
    /// The space leaves both grid and list, or it would go on blocking the skyline and be offered
    /// again. It is used up whole, including any part the region does not cover.
    /// </summary>
    void PlaceInSpace(AtlasRegion region, AtlasRegion space)
    {
        region.X = space.X;
        region.Y = space.Y;
        CopyIntoPage(region);
        UnregistBSP(space);
        spaces_.Remove(space);
        Placed(region);
    }

    /// <summary>
    /// Must follow the copy into the page, since Release destroys the image's texture.
    /// </summary>
    void Placed(AtlasRegion region)
    {
        region.Valid = true;
        region.Pixels = null;
        if (region.Image!.GetImage() != null) region.Image.Release();
        RegistBSP(region);
    }

    /// <summary>
    /// Neither branch uploads the page; ImageToAtlas does that for the finished block.
    /// </summary>
    void CopyIntoPage(AtlasRegion region)
    {
        if (region.Pixels != null) imgAtlas_!.SetNativePixels(region.X, region.Y, region.Width, region.Height, region.Pixels);
        else imgAtlas_!.CopyNativePixels(region.Image!, 0, 0, region.Width, region.Height, region.X, region.Y);
    }

    /// <summary>
    /// The page is read before RemoveAtlas blanks the rectangle. An image that is disposed, has a
    /// texture or has no valid region here gets no copy but is still removed.
    /// </summary>
    public void AtlasToImage(Image image)
    {
        AtlasRegion? region = image.atlasRegion_;
        if (!image.IsDisposed && region != null && region.Valid && ReferenceEquals(region.Atlas, this) && image.GetImage() == null)
        {
            Texture2D texture = EngineTextures.CreateBlank(region.Width, region.Height, Image.Format.ARGB32, Image.Filter.Point);
            image.image_ = texture;
            image.CopyNativePixels(imgAtlas_!, region.X, region.Y, region.Width, region.Height, 0, 0);
            texture.Apply();
        }
        RemoveAtlas(image);
    }

    public void AtlasToImages()
    {
        // Walks a copy of the keys, as AtlasToImage removes entries from regions_.
        foreach (Image image in regions_.Keys.ToArray()) AtlasToImage(image);
    }

    public void RemoveAtlas(Image image)
    {
        AtlasRegion? region = image.atlasRegion_;
        if (region != null)
        {
            // Has to come before Dispose, which zeroes the rectangle.
            if (region.Valid) FreeRegion(region);
            region.Dispose();
        }
        regions_.Remove(image);
        image.imageAtlasId_ = -1;
    }

    /// <summary>
    /// Puts a fresh region into the old one's grid cells, so that the rectangle stays closed to the
    /// skyline and is offered only through spaces_, then blanks its pixels.
    /// </summary>
    void FreeRegion(AtlasRegion region)
    {
        var freed = new AtlasRegion { X = region.X, Y = region.Y, Width = region.Width, Height = region.Height, Valid = true };
        spaces_.Add(freed);
        Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
        for (int row = cells.top; row <= cells.bottom; row++)
        {
            for (int column = cells.left; column <= cells.right; column++)
            {
                List<AtlasRegion> cell = bspMap_[row, column];
                int at = cell.IndexOf(region);
                if (at >= 0) cell[at] = freed;
            }
        }
        imgAtlas_!.Clear(region.X, region.Y, region.Width, region.Height, 0);
    }

    /// <summary>
    /// Forgets the placed images without copying pixels back; call AtlasToImages first to keep
    /// them. Hinted rectangles and heights are entered again at the end, because grid and skyline
    /// were just emptied.
    /// </summary>
    public void Reset()
    {
        foreach (AtlasRegion region in regions_.Values.ToArray()) region.Dispose();
        regions_.Clear();
        spaces_.Clear();
        foreach (List<AtlasRegion> cell in bspMap_) cell.Clear();
        for (int i = 0; i < heightMap_.Length; i++) heightMap_[i].Set(i, 0);
        if (hintRegions_.Count == 0) return;
        foreach (AtlasRegion hint in hintRegions_.Values)
            if (hint.X != -1) RegistBSP(hint);
        CopyHintHeights();
    }

    void CopyHintHeights()
    {
        for (int i = 0; i < Math.Min(heightMap_.Length, hintHeightMap_.Length); i++) heightMap_[i].Set(hintHeightMap_[i].X, hintHeightMap_[i].Y);
    }

    public void Dispose()
    {
        // Cleared first, or Reset would enter the hints again. Copying pixels back needs the page,
        // so the page is disposed of last.
        hintRegions_.Clear();
        if (IApplication.instance_ is not { } app || !app.IsTermination()) AtlasToImages();
        Reset();
        imgAtlas_?.Dispose();
        imgAtlas_ = null;
    }

    /// <summary>
    /// Lifts the columns to the highest one, so that later skyline searches start past it: heights
    /// 0, 33 and 12 all become 33.
    /// </summary>
    public void RaiseHeightMap()
    {
        int top = 0;
        foreach (HeightPoint point in heightMap_) top = Math.Max(top, point.Y);
        foreach (HeightPoint point in heightMap_) point.Set(top);
        ArrayUtil.QuickSort<HeightPoint>(heightMap_, (a, b) => a.X - b.X, null);
    }

    public Image? GetImage() => imgAtlas_;

    static string HintKey(string name, int width, int height) => name + "," + width + "," + height;

    /// <summary>
    /// Writes the number of columns, an x,y line for each, the number of named images and a
    /// name,x,y,width,height line for each, such as icon,33,0,32,32. An image without a place gets
    /// -1,-1. ReadHint splits at commas and line breaks, so names may hold neither.
    /// </summary>
    public string GetHint()
    {
        var lines = new List<string> { heightMap_.Length.ToString(CultureInfo.InvariantCulture) };
        foreach (HeightPoint point in heightMap_) lines.Add(Invariant($"{point.X},{point.Y}"));
        var named = new List<string>();
        foreach ((Image image, AtlasRegion region) in regions_)
        {
            if (string.IsNullOrEmpty(image.GetName()))
            {
                if (Config.PRINT) Log.Info("GetHint : 名前が設定されてないイメージがあります", null);
                continue;
            }
            int x = region.Valid ? region.X : -1, y = region.Valid ? region.Y : -1;
            named.Add(Invariant($"{image.GetName()},{x},{y},{region.Width},{region.Height}"));
        }
        lines.Add(named.Count.ToString(CultureInfo.InvariantCulture));
        lines.AddRange(named);
        return string.Join("\n", lines);
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Placed images lose their regions here, so call it before packing. CopyHintHeights must
    /// follow ReadHint, which fills hintHeightMap_.
    /// </summary>
    public void SetHint(string data)
    {
        hintRegions_.Clear();
        Reset();
        try
        {
            ReadHint(data.Split('\n'));
            CopyHintHeights();
        }
        catch (Exception e)
        {
            // A damaged hint only costs the packing it would have saved.
            if (Config.PRINT) Log.Info("SetHint", e);
            Faults.Report(e);
            hintRegions_.Clear();
        }
    }

    void ReadHint(string[] lines)
    {
        int at = 0;
        int points = ParseInt(lines[at++]);
        var heights = new HeightPoint[points];
        for (int i = 0; i < points; i++)
        {
            string[] xy = lines[at++].Split(',');
            heights[i] = new HeightPoint { X = ParseInt(xy[0]), Y = ParseInt(xy[1]) };
        }
        hintHeightMap_ = heights;
        int regions = ParseInt(lines[at++]);
        for (int i = 0; i < regions; i++)
        {
            string[] cells = lines[at++].Split(',');
            var hint = new AtlasRegion
            {
                Atlas = this,
                X = ParseInt(cells[1]),
                Y = ParseInt(cells[2]),
                Width = ParseInt(cells[3]),
                Height = ParseInt(cells[4]),
                Hint = true,
            };
            hintRegions_[HintKey(cells[0], hint.Width, hint.Height)] = hint;
            // Reserves the rectangle in the grid, so that the skyline search does not give it away
            // before its owner arrives.
            if (hint.X != -1) RegistBSP(hint);
        }
    }

    static int ParseInt(string s) => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Taller images first, then wider; images outside any atlas (and nulls) last. Stable.</summary>
    public static Image?[] SortForAtlas(Image?[] images)
    {
        // One pixel of height weighs as much as 100 of width: 64 wide and 32 high gives 3264, 32
        // wide and 33 high gives 3332 and goes first.
        static int Key(Image? image) => image == null || image.imageAtlasId_ == -1 ? 0 : image.GetHeight() * 100 + image.GetWidth();
        for (int i = 1; i < images.Length; i++)
        {
            Image? moving = images[i];
            int key = Key(moving);
            int j = i - 1;
            while (j >= 0 && Key(images[j]) < key)
            {
                images[j + 1] = images[j];
                j--;
            }
            images[j + 1] = moving;
        }
        return images;
    }

    /// <summary>
    /// Range of grid cells, both ends included, widened towards the neighbours: x = 64 and w = 16
    /// lie in column 2 but give 63 / 32 = 1 to 112 / 32 = 3, cut to the grid. Without the widening,
    /// a region touching from across a cell border could be missed.
    /// </summary>
    internal Rectangle GetBspRect(int x, int y, int w, int h)
    {
        int columns = bspMap_.GetLength(1), rows = bspMap_.GetLength(0);
        int left = Math.Max((x - 1) / BSP_WIDTH, 0), top = Math.Max((y - 1) / BSP_HEIGHT, 0);
        int right = Math.Min((x + w + BSP_WIDTH) / BSP_WIDTH, columns - 1), bottom = Math.Min((y + h + BSP_HEIGHT) / BSP_HEIGHT, rows - 1);
        GetBspRect_Result.Set(left, top, right, bottom);
        return GetBspRect_Result;
    }

    internal void RegistBSP(AtlasRegion region)
    {
        Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
        for (int row = cells.top; row <= cells.bottom; row++)
            for (int column = cells.left; column <= cells.right; column++) bspMap_[row, column].Add(region);
    }

    /// <summary>
    /// Finds the cells from the region's own rectangle, which must therefore be unchanged since
    /// RegistBSP.
    /// </summary>
    internal void UnregistBSP(AtlasRegion region)
    {
        Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
        for (int row = cells.top; row <= cells.bottom; row++)
            for (int column = cells.left; column <= cells.right; column++) bspMap_[row, column].Remove(region);
    }
}
