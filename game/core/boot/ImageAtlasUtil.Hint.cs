public static partial class ImageAtlasUtil
{
    /// <summary>The hint of one atlas: its text as stored, its id, and the height points and image regions parsed from it.</summary>
    public partial class Hint
    {
        public string text_;
        public int atlasIndex_;
        public List<int[]> heightPointList_ = [];
        public List<ImageInfo> imgInfoList_ = [];

        /// <summary>The side of the atlas in pixels: one height point per column.</summary>
        public int imgSize => heightPointList_.Count;

        public Hint(int index, string text) => throw new NotImplementedException();
    }
}
