namespace orvel.lumo.ui;

/// <summary>One line of an image list: the file name and its options ("bin", "res", filter, format, palette, queue, atlas, size).</summary>
internal sealed class ImageEntry
{
    public string File = "";
    public bool Bin;
    public bool Res;
    public Image.Format Format = Image.Format.Default;
    public Image.Filter Filter = Image.Filter.Default;
    public string? Palette;
    public int RenderQueue;
    public int AtlasId = -1;
    public int StandardWidth;
    public int StandardHeight;

    /// <summary>The image loads itself from the archive's directory ("res" without "bin", which wins).</summary>
    public bool UsesPath => Res && !Bin;

    /// <summary>Some option matched nothing; the entry is reported and loaded all the same.</summary>
    public bool HasUnknownOption;

    public static ImageEntry Parse(string entry)
    {
        string[] parts = StringUtil.Split(entry, ",");
        var result = new ImageEntry { File = parts.Length > 0 ? parts[0] : "" };
        for (int i = 1; i < parts.Length; i++) result.ApplyOption(parts[i]);
        return result;
    }

    void ApplyOption(string raw)
    {
        string option = raw.ToLowerInvariant();
        switch (option)
        {
            case "bin": Bin = true; return;
            case "res": Res = true; return;
            case "pt": Filter = Image.Filter.Point; return;
            case "bi": Filter = Image.Filter.Bilinear; return;
            case "tri": Filter = Image.Filter.Trilinear; return;
            case "24": Format = Image.Format.RGB24; return;
            case "565": Format = Image.Format.RGB565; return;
            case "32": Format = Image.Format.ARGB32; return;
            case "4444": Format = Image.Format.ARGB4444; return;
        }
        if (option.EndsWith(".pal", StringComparison.Ordinal)) Palette = raw;
        else if (option.StartsWith("q+", StringComparison.Ordinal)) RenderQueue = JInteger.ParseInt(option[2..]);
        else if (option.StartsWith("q-", StringComparison.Ordinal)) RenderQueue = -JInteger.ParseInt(option[2..]);
        else if (option.StartsWith('@')) AtlasId = option.Length == 1 ? 0 : JInteger.ParseInt(option[1..]);
        else if (option.Contains('x', StringComparison.Ordinal)) ApplySize(option);
        else HasUnknownOption = true;
    }

    /// <summary>"WxH" always; "eWxH" only while the language is English.</summary>
    void ApplySize(string option)
    {
        bool englishOnly = option[0] == 'e';
        string size = englishOnly ? option[1..] : option;
        int x = size.IndexOf('x', StringComparison.Ordinal);
        int width = JInteger.ParseInt(size[..x]);
        int height = JInteger.ParseInt(size[(x + 1)..]);
        if (englishOnly && !Language.English()) return;
        StandardWidth = width;
        StandardHeight = height;
    }
}
