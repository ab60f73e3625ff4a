public static partial class ImageAtlasUtil
{
    public partial class Hint
    {
        /// <summary>One image region of a hint: the image's name and its place and size in the atlas.</summary>
        public class ImageInfo
        {
            public string name_;
            public int x_;
            public int y_;
            public int w_;
            public int h_;

            public ImageInfo(string text) => throw new NotImplementedException();

            public bool Check(Image img, List<string> imgCount) => throw new NotImplementedException();
        }
    }
}
