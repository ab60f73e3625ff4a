/// <summary>The game's build configuration; the framework copies each of these onto its own configuration at start-up,
/// all but the build target.</summary>
/// <remarks>The frame-rate and developer-command switches and the muted sound effects follow this class's own
/// <see cref="DEBUG"/>: left to the framework's defaults they would stay on in a release build.</remarks>
public class MyConfig : Config
{
    public static new int APPLI_TYPE = 2;
    /// <summary>A developer run, as the host's settings ask.</summary>
    public static new bool DEBUG = Settings.Current.DeveloperRun;
    public static new bool PTW = false;
    public static new bool COUNT_ENABLE = DEBUG;
    public static new bool PRINT = DEBUG;
    public static new bool USE_UNUSE_CHECK = DEBUG && !PTW;
    public static new int LANGUAGE = 1;
    public static new bool LOWDEPTH_TEST = false;
    public static new bool FULLSCREEN = false;
    public static new bool LOCALIZE_FONT_SCALE = false;
    public static new bool ICLOUD = false;
    public static new bool TRACE_URL = true;
    public static bool DEBUG_UID = true;
    public static string UID = "NULLGWDOCOMO";
    public static new bool DEBUG_CMD = DEBUG;
    public static new bool DEBUG_CMD_DEV = DEBUG;
    public static new bool DEBUG_FAST = DEBUG;
    public static new bool DEBUG_SLOW = DEBUG && !PTW;
    public static new bool MUTE_SE = DEBUG && !PTW;
    public static new bool SHOW_DEBUG = DEBUG && !PTW;
    public static new bool SHOW_FPS = DEBUG && !PTW;
    public static new bool SHOW_MEM = false;
    public static new bool LUMO_EDITOR = false;
    public static new int PID = 100;
    public static new string APPLI_NAME = "Marlin_en";
    public static new string OUTPUT_CSV_NAME = "Tidewake Isle";
    /// <summary>The game's display title, translated where it is shown.</summary>
    public static string APPLICATION_NAME = "潮風航路記";
    public static bool mapHeight_ = false;
    public static bool noTalk_ = false;
    /// <summary>The level from which a crew member or an area's enemies count as past the level limit.</summary>
    public static int ENEMY_LV_LIMIT_BREAK = 60;
    public static int SCREEN_WIDTH = 0;
    public static int SCREEN_HEIGHT = 0;

    public static bool IsAppliAndroid() => APPLI_TYPE == 2;
}
