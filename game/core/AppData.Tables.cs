/*
 * Holds the references through which the game reaches its loaded resource packs and its data and
 * text tables. The fields are public and have no initial value, so a reference is null and
 * updateInfoVer_ is 0 until the loading assigns them; code that reads them has to run after that.
 * The RES constants in the other parts of the class number the entries inside the packs, while
 * rows of the data tables are found by their place in the array. Inserting or reordering rows
 * therefore changes what a stored row number refers to.
 */
using data;

/// <summary>The resource packs and the data and text tables, filled by the boot loading.</summary>
public partial class AppData
{
    public ResourceManager resCom_;
    public ResourceManager resTitle_;
    public ResourceManager resGame_;
    public ResourceManager resDeckBase_;
    public ResourceManager resDeckObj_;
    public ResourceManager resShipInChip_;
    public ResourceManager resItemElement_;
    public ResourceManager resLandMap_;
    public ResourceManager resWharfChip_;
    public ResourceManager resHead_;
    public ResourceManager resBody_;
    public ResourceManager resArm_;
    public ResourceManager resWeapon_;
    public ResourceManager resMeal_;
    /// <summary>
    /// The RESENEMY_ numbers count within one enemy, so they pick an animation only together with
    /// the enemy it belongs to.
    /// </summary>
    public ResourceManager resEnemy_;
    public ResourceManager resBullet_;
    public ResourceManager resEffect_;
    public ResourceManager resWindow_;
    public ResourceManager resMerchant_;
    public ResourceManager resEgg_;
    /// <summary>
    /// Indexed by the RESSND_ constants; BGM and SE list the indexes in use.
    /// </summary>
    public ResourceManager resSound_;

    // The data tables, indexed by row position (the fixed events by their id).
    public Talk[] talkList_;
    /// <summary>
    /// Looked up by event id, so an event's place here must equal its id.
    /// </summary>
    public FixEvent[] eventList_;
    public ShipData[] shipList_;
    public DeckChipModel[] deckChipModel_;
    public DeckObjModel[] deckObjModel_;
    public ShipInChipModel[] shipInChipModel_;
    public CharModel[] charList_;
    public EquipData[] equipList_;
    public EnemyModel[] enemyModelList_;
    public EnemyGroup[] enemyGroupList_;
    public Skill[] skillList_;
    public Job[] jobList_;
    public BulletData[] bulletData_;
    public ItemData[] itemList_;
    public ItemElement[] itemElementList_;
    public LandChipModel[] landChipModel_;
    public Land[] landList_;
    public City[] cityList_;
    public WharfChipModel[] wharfChipModelList_;
    public WharfArea[] wharfAreaList_;
    public WharfBlock[] wharfBlockList_;
    public SearchEvent[] searchEventList_;
    public CourseData[] courseDataList_;
    public JobRank[] jobRankList_;
    public NameData[] nameList_;
    public WharfHide[] wharfHideList_;
    public LandArea[] landAreaList_;
    public DropItem[] dropItemList_;
    public Prize[] prizeList_;
    public Treasure[] treasureList_;
    public MerchantData[] merchantList_;
    public SugorokuData[] sugorokuList_;
    public SugorokuItem[] sugorokuItem_;
    public data.Balloon[] fukidashiList_;
    public Install[] installList_;
    public MedalItem[] medalList_;
    public Cannon[] cannonList_;
    public WeeklyBonus[] weeklyBonusList_;
    public NetBonus[] netBonusList_;
    public Campaign[] campaignList_;
    public Cheer[] cheerList_;
    public Information[] informationList_;
    public Resident[] residentList_;

    public string[] evMessageList_;
    public string[] newsText_;
    public string[] newsHeadLine_;
    public string[] helpText_;
    public string[] updateInfo_;
    public int updateInfoVer_;
}
