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

            /// <summary>Reads a region line "name,x,y,w,h"; the name is kept as it stands.</summary>
            public ImageInfo(string text)
            {
                string[] cells = text.Split(',');
                name_ = cells[0];
                x_ = ParseInt(cells[1]);
                y_ = ParseInt(cells[2]);
                w_ = ParseInt(cells[3]);
                h_ = ParseInt(cells[4]);
            }

            /// <summary>True when the image has this region's name and size; a name that matches with another size is
            /// logged, since it means the picture changed since the hints were made.</summary>
            public bool Check(Image img, List<string> imgCount)
            {
                if (img == null) return false;
                string name = img.GetName();
                if (string.IsNullOrEmpty(name))
                {
                    Log.Println("画像読込時に画像名を消さないでください");
                    return false;
                }
                if (!string.Equals(name, name_, StringComparison.Ordinal)) return false;
                imgCount.Add(name);
                if (img.GetWidth() == w_ && img.GetHeight() == h_) return true;
                Log.Println("org " + name + " : " + Text(img.GetWidth()) + "," + Text(img.GetHeight()));
                Log.Println("atl " + name_ + " : " + Text(w_) + "," + Text(h_));
                return false;
            }

            static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
