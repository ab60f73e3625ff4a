/// <summary>The settings screen: five options changed in place, the system save written on leaving.</summary>
public partial class SubForm
{
    const int CONFIG_ROWS = 5;
    const int CONFIG_BLINK_FRAMES = 20;
    /// <summary>The stored rotation value that lets the screen follow the device ("自動").</summary>
    const int ROTATION_FREE = -1;

    public void InitConfig()
    {
        value1_ = apdat_.save_.ints[AppData.SAVEI_QUALITY];
        value2_ = apdat_.save_.ints[AppData.SAVEI_TIMEZONE_EFFECT];
    }

    public bool ProConfig()
    {
        frame_ = (frame_ + 1) % CONFIG_BLINK_FRAMES;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + CONFIG_ROWS - 1) % CONFIG_ROWS;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % CONFIG_ROWS;
        ChangeConfigValue();

        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            SaveSystemQuietly();
            Pop();
        }
        return true;
    }

    /// <summary>Left and right change the selected row's value at once; both together leave it as it is.</summary>
    void ChangeConfigValue()
    {
        int row = select_;
        int max = CONFIG_VALUE_MAX[row];
        int shown = ShownConfigIndex(row, GetTouchValue(CONFIG_VALUES[row], 0));
        int chosen = shown;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) chosen = (shown + max - 1) % max;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) chosen = (chosen + 1) % max;
        if (chosen == shown) return;
        SetTouchValue(CONFIG_VALUES[row], StoredConfigValue(row, chosen));
    }

    static int ShownConfigIndex(int row, int stored)
    {
        if (row == CONFIG_ORIENTATION) return stored == ROTATION_FREE ? 0 : 1;
        return CONFIG_VALUE_REVERSE[row] ? (stored + 1) % 2 : stored;
    }

    static int StoredConfigValue(int row, int index)
    {
        if (row == CONFIG_ORIENTATION) return index == 0 ? ROTATION_FREE : IApplication.GetCurrentApp().GetOrientation();
        return CONFIG_VALUE_REVERSE[row] ? (index + 1) % 2 : index;
    }

    /// <summary>A failed system save keeps the changed values in memory and lets the screen close.</summary>
    void SaveSystemQuietly()
    {
        try
        {
            apdat_.SaveSystem();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info(e);
            Faults.Report(e);
        }
    }
}
