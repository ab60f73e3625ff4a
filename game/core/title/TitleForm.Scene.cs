/// <summary>The title's harbour scene: its pieces, their intro slide, the drifting clouds and the offscreen picture.</summary>
public partial class TitleForm
{
    public const int RESTITLE_FOCUS = 0;
    public const int RESTITLE_ALPHA = 1;
    public const int RESTITLE_BACK = 2;
    public const int RESTITLE_CURTAIN = 3;
    public const int RESTITLE_LOGO = 4;
    public const int RESTITLE_MAP = 5;
    public const int RESTITLE_MENU = 6;
    public const int RESTITLE_SHIP = 7;
    public const int RESTITLE_WAVE = 8;
    public const int RESTITLE_WHARF = 9;
    public const int RESTITLE_WOOD_LEFT = 10;
    public const int RESTITLE_WOOD_RIGHT = 11;
    public const int RESTITLE_CLOUD = 12;

    public const int LAY_SEB = 0;
    public const int LAY_X = 1;
    public const int LAY_Y = 2;
    public const int LAY_BASE_X = 3;
    public const int LAY_BASE_Y = 4;
    public const int LAY_ALPHA = 5;

    /// <summary>The scene's pieces in drawing order; only the animation column is fixed, the scene set-up fills the rest.</summary>
    public static readonly int[][] layout =
    [
        [RESTITLE_BACK, 0, 0, 0, 0, 0],
        [RESTITLE_CLOUD, 0, 0, 0, 0, 0],
        [RESTITLE_SHIP, 0, 0, 0, 0, 0],
        [RESTITLE_SHIP, 0, 0, 0, 0, 0],
        [RESTITLE_WAVE, 0, 0, 0, 0, 0],
        [RESTITLE_WHARF, 0, 0, 0, 0, 0],
        [RESTITLE_WOOD_LEFT, 0, 0, 0, 0, 0],
        [RESTITLE_WOOD_RIGHT, 0, 0, 0, 0, 0],
        [RESTITLE_CURTAIN, 0, 0, 0, 0, 0],
        [RESTITLE_MAP, 0, 0, 0, 0, 0],
        [RESTITLE_LOGO, 0, 0, 0, 0, 0],
        [RESTITLE_ALPHA, 0, 0, 0, 0, 0],
    ];

    public void UpdateLayout() => throw new NotImplementedException();

    public void DrawLayout(Graphics g) => throw new NotImplementedException();

    public bool DynamicRender(Graphics g, Offscreen offscreen) => throw new NotImplementedException();

    public void GetLayoutMethod(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode) =>
        throw new NotImplementedException();

    public void DrawCloud(Graphics g) => throw new NotImplementedException();
}
