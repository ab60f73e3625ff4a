/// <summary>Touch values: settings addressed by a value type in the upper 16 bits and a value in the lower 16 bits.</summary>
public partial class MyFormBase
{
    /// <summary>
    /// Selects the upper 16 bits, the value type, so that a type with a value packed in by Tv still
    /// matches its case.
    /// </summary>
    const int TYPE_MASK = ~0xFFFF;
    const int VALUE_MASK = 0xFFFF;
    /// <summary>A sound level step: level 5 gives the full volume 255.</summary>
    const int VOLUME_STEP = 51;
    const int CHANNEL_BGM = 0;
    const int CHANNEL_SE = 1;
    /// <summary>The orientation value that lets the screen follow the device.</summary>
    const int ORIENTATION_FREE = -1;

    /// <summary>
    /// Packs a value into the low half of a type. The mask keeps a negative value out of the type
    /// bits: -1 becomes 0xFFFF.
    /// </summary>
    public static int Tv(int type, int value) => type | (value & VALUE_MASK);

    /// <summary>
    /// Reads the current setting for a value type. Quality and game speed come from save_, the
    /// others from sysSave_; a key or the currency has no stored setting and reads as 0. An unknown
    /// type throws when Config.PRINT is set and otherwise reads as 0.
    /// </summary>
    public override int GetTouchValue(int type, int index)
    {
        switch (type & TYPE_MASK)
        {
            case GameView.VALUE_KEY:
            case GameView.VALUE_CURRENCY:
                return 0;
            case GameView.VALUE_QUALITY: return apdat_.save_.ints[AppData.SAVEI_QUALITY];
            case GameView.VALUE_GAMESPEED: return apdat_.save_.ints[AppData.SAVEI_GAME_SPEED];
            case GameView.VALUE_BGM_VOLUME: return apdat_.sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL];
            case GameView.VALUE_SE_VOLUME: return apdat_.sysSave_.ints[AppData.SYSSAVEI_SE_LEVEL];
            case GameView.VALUE_ORIENTATION: return apdat_.sysSave_.ints[AppData.SYSSAVEI_SCREEN_ORIENTATION];
            case GameView.VALUE_VIEW_MODE: return apdat_.sysSave_.ints[AppData.SYSSAVEI_VIEW_MODE];
        }
        if (Config.PRINT) throw NotFound("getTouchValue", type);
        return 0;
    }

    public override void SetTouchValue(int type, int value)
    {
        switch (type & TYPE_MASK)
        {
            // The value is a key number and KeyClick takes a bit: key 4 becomes 16. Only the low
            // five bits count.
            case GameView.VALUE_KEY: Canvas.GetInstance().KeyClick(1 << (value & 31)); return;
            case GameView.VALUE_QUALITY: SetQuality(value); return;
            // Nothing is stored for the currency; the forms are just redrawn.
            case GameView.VALUE_CURRENCY: FormManager.GetInstance().DrawAllForms(); return;
            case GameView.VALUE_GAMESPEED: apdat_.save_.ints[AppData.SAVEI_GAME_SPEED] = value; return;
            case GameView.VALUE_BGM_VOLUME: SetLevel(AppData.SYSSAVEI_BGM_LEVEL, CHANNEL_BGM, value); return;
            case GameView.VALUE_SE_VOLUME:
                // The sample sound plays after the new level is applied, so it is heard at that
                // level, and only when the level changed.
                if (SetLevel(AppData.SYSSAVEI_SE_LEVEL, CHANNEL_SE, value)) apdat_.PlaySe(AppData.RESSND_SE_01);
                return;
            case GameView.VALUE_ORIENTATION: SetOrientation(value); return;
            case GameView.VALUE_VIEW_MODE: apdat_.sysSave_.ints[AppData.SYSSAVEI_VIEW_MODE] = value; return;
        }
        if (Config.PRINT) throw NotFound("setTouchValue", type);
    }

    static ArgumentException NotFound(string method, int type) =>
        new(method + "() : not found value type (" + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");

    /// <summary>
    /// The linear filter is on only for quality 0. The game form's offscreen is reset before the
    /// redraw, so that the forms are drawn with the new setting; outside a game there is no such
    /// form.
    /// </summary>
    void SetQuality(int value)
    {
        apdat_.save_.ints[AppData.SAVEI_QUALITY] = value;
        Canvas.GetInstance().SetLinearFilterEnable(value == 0);
        apdat_.frmGame_?.ResetOffscreen(true);
        FormManager.GetInstance().DrawAllForms();
    }

    /// <summary>Stores and applies a new sound level; false when it is the level already set.</summary>
    bool SetLevel(int slot, int channel, int value)
    {
        if (apdat_.sysSave_.ints[slot] == value) return false;
        apdat_.sysSave_.ints[slot] = value;
        SoundPlayer player = SoundPlayer.GetInstance();
        // Level 3 gives 153. Volume and mute are both set before ReflectVolumeAndMute applies them
        // together.
        player.SetVolume(channel, value * VOLUME_STEP);
        player.SetMute(channel, value == 0);
        player.ReflectVolumeAndMute();
        return true;
    }

    /// <summary>
    /// Writes the current and the old orientation slot alike, so the two do not differ after a
    /// choice made here.
    /// </summary>
    void SetOrientation(int value)
    {
        apdat_.sysSave_.ints[AppData.SYSSAVEI_SCREEN_ORIENTATION] = value;
        apdat_.sysSave_.ints[AppData.SYSSAVEI_OLD_SCREEN_ORIENTATION] = value;
        IApplication app = IApplication.GetCurrentApp();
        // Any value but ORIENTATION_FREE fixes the screen in the orientation it has now; the value
        // itself is only stored.
        app.SetOrientation(value == ORIENTATION_FREE ? ORIENTATION_FREE : app.GetOrientation());
        apdat_.frmGame_?.ResetOffscreen(true);
        FormManager.GetInstance().DrawAllForms();
        Canvas.GetInstance().GetSurfaceManager()?.CheckScreenRotation(true);
    }
}
