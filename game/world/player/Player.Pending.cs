/// <summary>The player's state; declared ahead of the world so that the helper library and the game core compile.</summary>
public partial class Player
{
    /// <summary>
    /// The name is stored in the record just before humanName_, is returned by GetMyLandName, and
    /// is copied into the system save beside the amount when RaiseMoneyHighScore sets a new record.
    /// </summary>
    public string saveName_;
    /// <summary>
    /// SaveIdentity does not write this list directly: it stores what apdat_.PendingEventsToSave
    /// returns for it. LoadIdentity puts the stored events into a new Vector here.
    /// </summary>
    public Vector delayEventStock_;
    public int medalBank_;

    public void AddMedal(int addType, int value) => throw new NotImplementedException();

    public int GetMedalNum() => throw new NotImplementedException();

    public int GetTakeMedal() => throw new NotImplementedException();
    public bool CheckEventFlag(int index) => throw new NotImplementedException();
    public bool CheckWeeklyBonus(int type) => throw new NotImplementedException();
    public void DrawAnalyzeItem(Graphics g, int[] item, int x, int y) => throw new NotImplementedException();
    public void EventFlagOn(int index) => throw new NotImplementedException();
    /// <summary>
    /// Index into the event flags. While the flag is off, GetCurrentMap shows the wharf map
    /// whatever shipStorey_ holds, and GetStoreyName gives the pier's name.
    /// </summary>
    public const int FLAG_GET_SHIP = 4;
    public const int FLAG_WHARF_LIMIT = 7;
    public EnemyGroup GetChoiceEnemyGroup(int id) => throw new NotImplementedException();
    public Land GetCountry() => throw new NotImplementedException();
    public int GetEquipMaxNum() => throw new NotImplementedException();
    public int GetItemMaxNum() => throw new NotImplementedException();
    public long GetMoney() => throw new NotImplementedException();
    public int GetNightmareCount(int lv) => throw new NotImplementedException();
    public int GetOrvelPoint() => throw new NotImplementedException();
    public int GetRealDate() => throw new NotImplementedException();
    public int GetResearchPoint(int type) => throw new NotImplementedException();
    public int GetStaminaRank() => throw new NotImplementedException();
    public int GetSubQuestStamina(int stamina) => throw new NotImplementedException();
    public int GetSubSailingStamina(int stamina) => throw new NotImplementedException();
    public long GetTime() => throw new NotImplementedException();
    public int GetWarehouseEggNum() => throw new NotImplementedException();
    public long GetWorldPow() => throw new NotImplementedException();
    public bool IsHardMode() => throw new NotImplementedException();
    public bool IsNightmareMode() => throw new NotImplementedException();
    /// <summary>
    /// As a point kind this goes to the medal wallet: AddResearchPoint hands it to AddMedal and
    /// GetResearchPoint asks apdat_.GetMedal. Slot 1 of researchPoint_ is a separate number,
    /// returned by GetTakeMedal.
    /// </summary>
    public const int POINT_MEDAL = 1;
    public const int POINT_RESOURCES = 0;
    public void UpdataMapInfo() => throw new NotImplementedException();
    public int baseSizeUpReserveNum_;
    /// <summary>
    /// The record stores this as a position in ships_, so the ship must be an element of that list;
    /// a ship outside it is written as −1 and loads as null.
    /// </summary>
    public WorldVehicle currentShip_;
    public int enemyDownAllNum_;
    /// <summary>
    /// SaveWorld calls Save on this map without a null test, so a map must exist before the record
    /// is written. NewGame, ChangeCountry and LoadWorld each set it through CreateLandMap.
    /// </summary>
    public LandMap landMap_;
    public int loginDays_;
    public int shipExtensionReserveNum_;
    public int[] wharfShopLv_;
    public static int[] damageTable;
    /// <summary>
    /// Written and read as the last part of the record. Load replaces it with a new manager, so a
    /// reference held from before a load goes stale.
    /// </summary>
    public NetBattleManager netManager_;
    public string humanName_;
    /// <summary>
    /// Entries run normal, hard, nightmare, the same order as PLAY_MODE_HALF_LIST, so one index
    /// picks matching texts from both; reorder them together.
    /// </summary>
    public static readonly string[] SEND_PLAY_MODE = ["normal", "hard", "nightmare"];
    /// <summary>
    /// The hard and nightmare entries carry colour tags inside the text, so their string length is
    /// greater than the number of characters displayed.
    /// </summary>
    public static readonly string[] PLAY_MODE_HALF_LIST = ["ﾉｰﾏﾙ", "<co=255,80,0>ﾊｰﾄﾞ</co>", "<co=64,0,128>ﾅｲﾄﾒｱ</co>"];
    public void NewGame(int countryIndex, string name, int jobID, int gender) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @is) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
    public void SaveTakeData(OutputStream os) => throw new NotImplementedException();
    public void LoadTakeData(InputStream @in) => throw new NotImplementedException();
    public void SaveOldCrews(OutputStream os) => throw new NotImplementedException();
    public void LoadOldCrews(byte[] data) => throw new NotImplementedException();
    public void SaveCheerCommand(OutputStream os) => throw new NotImplementedException();
    public void LoadCheerCommand(byte[] data) => throw new NotImplementedException();
    public void SaveLottery(OutputStream os) => throw new NotImplementedException();
    public void LoadLottery(byte[] data) => throw new NotImplementedException();
    public void EventFlagOff(int index) => throw new NotImplementedException();
    public const int FLAG_LABEL_MENU_NEW = 9;
    public const int FLAG_LABEL_SHIP_NEW = 10;
    public MapBase GetCurrentMap() => throw new NotImplementedException();
    public void RealTimeProcess() => throw new NotImplementedException();
    public bool suspend_;
    public Player() => throw new NotImplementedException();
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public Player(bool init) { }
}
