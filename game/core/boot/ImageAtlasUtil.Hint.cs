public static partial class ImageAtlasUtil
{
    /// <summary>The hint of one atlas: its text as stored, its id, and the height points and image regions parsed from it.</summary>
    /// <remarks>The text: N, then N height points "x,y", then M, then M regions "name,x,y,w,h", one to a line.</remarks>
    public partial class Hint
    {
        public string text_;
        public int atlasIndex_;
        public List<int[]> heightPointList_ = [];
        public List<ImageInfo> imgInfoList_ = [];

        /// <summary>The side of the atlas in pixels: one height point per column.</summary>
        public int imgSize => heightPointList_.Count;

        public Hint(int index, string text)
        {
            text_ = text;
            atlasIndex_ = index;
            string[] lines = text.Split('\n');
            int at = 0;
            int points = ParseInt(lines[at++]);
            for (int i = 0; i < points; i++)
            {
                string[] xy = lines[at++].Split(',');
                heightPointList_.Add([ParseInt(xy[0]), ParseInt(xy[1])]);
            }
            int regions = ParseInt(lines[at++]);
            for (int i = 0; i < regions; i++) imgInfoList_.Add(new ImageInfo(lines[at++]));
        }

        static int ParseInt(string text) =>
            int.Parse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
    }
}
