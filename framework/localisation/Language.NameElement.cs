namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>A name split into its translatable stem and its tail of signs, digits and Roman numerals ("Sword" and "+12").</summary>
    public class NameElement
    {
        public string Id;
        public string Text;
        public string Footer;

        public NameElement(string id, string src)
        {
            Id = id;
            int stem = src.Length;
            while (stem > 0 && !IsLocalize(src[stem - 1])) stem--;
            Text = src[..stem];
            Footer = src[stem..];
        }

        /// <summary>False for "+", "-", the ASCII digits and the numerals Ⅰ to Ⅹ, which stay as they are in every language.</summary>
        public static bool IsLocalize(char c) => !(c == '+' || c == '-' || (c >= '0' && c <= '9') || (c >= '\u2160' && c <= '\u2169'));

        public override string ToString() => Text + Footer;
    }
}
