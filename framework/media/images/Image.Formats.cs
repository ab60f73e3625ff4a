namespace orvel.lumo.ui;

// Reading image files without decoding them: format, size, GIF palettes and block maps (".opt").
public partial class Image
{
    public const int OPT_REF = 0;
    public const int OPT_X = 1;
    public const int OPT_Y = 2;
    public const int OPT_SRCX = 3;
    public const int OPT_SRCY = 4;
    public const int OPT_SRCW = 5;
    public const int OPT_SRCH = 6;
    public const int OPT_END = 7;

    public const int OPTSEB_U = 0;
    public const int OPTSEB_V = 1;
    public const int OPTSEB_W = 2;
    public const int OPTSEB_H = 3;
    public const int OPTSEB_END = 4;

    public Image[]? images_;
    public short optimizeBlockWidth_;
    public short optimizeBlockHeight_;
    public int optimizeWidthNum_;
    public int optimizeHeightNum_;
    public int optimizePass_;
    public sbyte[]? optimize_;
    public short[]? optimizeEx_;
    public short[]? optimizeAccessL_;
    public sbyte[]? optimizeAccess_;
    public sbyte[]? optimizeSeb_;
    public short[]? optimizeSebEx_;

    public static readonly int[] getOptimize_result = new int[OPT_END];
    public static readonly int[] getOptimizeSeb_result = new int[OPTSEB_END];
    public static readonly int[] getPaletteInfo_result = new int[2];
    public static readonly int[] getAreaSize_result = new int[2];

    public static string? GetFileFormat(byte[]? data) => throw new NotImplementedException();

    public static int[] GetAreaSize(byte[] data) => throw new NotImplementedException();

    public static int GetAlphaType(byte[] data) => throw new NotImplementedException();

    public static int[]? GetPaletteInfo(byte[]? data) => throw new NotImplementedException();

    public static byte[]? OverwritePaletteData(byte[]? image, byte[]? palette) => throw new NotImplementedException();

    public static byte[] OverwritePaletteData(byte[] image, byte[] palette, int imageOffset, int paletteOffset, int colors) =>
        throw new NotImplementedException();

    public static string? GetOptionFile(string? file) => throw new NotImplementedException();

    public void LoadOptimize(byte[]? data, Image[]? images) => throw new NotImplementedException();

    public void LoadOptimize(InputStream stream, Image[]? images) => throw new NotImplementedException();

    public int[]? GetOptimize(int bx, int by, int passIndex) => throw new NotImplementedException();

    public int[]? GetOptimize(sbyte access) => throw new NotImplementedException();

    public int[]? GetOptimize(short access) => throw new NotImplementedException();

    public int[] GetOptimize(int type, int index) => throw new NotImplementedException();

    public int[] GetOptimizeSeb(int index) => throw new NotImplementedException();
}
