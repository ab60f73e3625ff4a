using data;

/// <summary>The table phase of the boot: every data table from the table archive, the text lists, and the links between
/// the world tables.</summary>
public partial class BootForm
{
    /// <summary>One prototype row per table file of the archive's list; null for the four text lists.</summary>
    public static readonly BaseData[] samples = NewSamples();

    static BaseData[] NewSamples() =>
    [
        new DeckChipModel(),
        new DeckObjModel(),
        new ShipInChipModel(),
        new ShipData(),
        new EquipData(),
        new CharModel(),
        new EnemyModel(),
        new EnemyGroup(),
        new Skill(),
        new Job(),
        new BulletData(),
        new ItemData(),
        new ItemElement(),
        new LandChipModel(),
        new Land(),
        new City(),
        new WharfChipModel(),
        new Talk(),
        new FixEvent(),
        null,
        new WharfArea(),
        new WharfBlock(),
        new SearchEvent(),
        new CourseData(),
        new JobRank(),
        new NameData(),
        new WharfHide(),
        new LandArea(),
        new DropItem(),
        new Prize(),
        new Treasure(),
        null,
        new Information(),
        null,
        new Resident(),
        new MerchantData(),
        new SugorokuData(),
        new SugorokuItem(),
        new Balloon(),
        new Install(),
        new MedalItem(),
        new Cannon(),
        new WeeklyBonus(),
        new NetBonus(),
        new Campaign(),
        new Cheer(),
        null,
    ];

    /// <summary>The constructor of each row class of the prototype list.</summary>
    static readonly Dictionary<Type, Func<BaseData>> rowFactories_ = new()
    {
        [typeof(DeckChipModel)] = () => new DeckChipModel(),
        [typeof(DeckObjModel)] = () => new DeckObjModel(),
        [typeof(ShipInChipModel)] = () => new ShipInChipModel(),
        [typeof(ShipData)] = () => new ShipData(),
        [typeof(EquipData)] = () => new EquipData(),
        [typeof(CharModel)] = () => new CharModel(),
        [typeof(EnemyModel)] = () => new EnemyModel(),
        [typeof(EnemyGroup)] = () => new EnemyGroup(),
        [typeof(Skill)] = () => new Skill(),
        [typeof(Job)] = () => new Job(),
        [typeof(BulletData)] = () => new BulletData(),
        [typeof(ItemData)] = () => new ItemData(),
        [typeof(ItemElement)] = () => new ItemElement(),
        [typeof(LandChipModel)] = () => new LandChipModel(),
        [typeof(Land)] = () => new Land(),
        [typeof(City)] = () => new City(),
        [typeof(WharfChipModel)] = () => new WharfChipModel(),
        [typeof(Talk)] = () => new Talk(),
        [typeof(FixEvent)] = () => new FixEvent(),
        [typeof(WharfArea)] = () => new WharfArea(),
        [typeof(WharfBlock)] = () => new WharfBlock(),
        [typeof(SearchEvent)] = () => new SearchEvent(),
        [typeof(CourseData)] = () => new CourseData(),
        [typeof(JobRank)] = () => new JobRank(),
        [typeof(NameData)] = () => new NameData(),
        [typeof(WharfHide)] = () => new WharfHide(),
        [typeof(LandArea)] = () => new LandArea(),
        [typeof(DropItem)] = () => new DropItem(),
        [typeof(Prize)] = () => new Prize(),
        [typeof(Treasure)] = () => new Treasure(),
        [typeof(Information)] = () => new Information(),
        [typeof(Resident)] = () => new Resident(),
        [typeof(MerchantData)] = () => new MerchantData(),
        [typeof(SugorokuData)] = () => new SugorokuData(),
        [typeof(SugorokuItem)] = () => new SugorokuItem(),
        [typeof(Balloon)] = () => new Balloon(),
        [typeof(Install)] = () => new Install(),
        [typeof(MedalItem)] = () => new MedalItem(),
        [typeof(Cannon)] = () => new Cannon(),
        [typeof(WeeklyBonus)] = () => new WeeklyBonus(),
        [typeof(NetBonus)] = () => new NetBonus(),
        [typeof(Campaign)] = () => new Campaign(),
        [typeof(Cheer)] = () => new Cheer(),
    };

    /// <summary>A new row of exactly the prototype's class; null for none or for a class that is no table's.</summary>
    public static BaseData CreateInstance(BaseData type) =>
        type != null && rowFactories_.TryGetValue(type.GetType(), out Func<BaseData> make) ? make() : null;

    static BaseData[] AdjustDataList(BaseData sample, BaseData[] list) => throw new NotImplementedException();

    void LoadTables() => throw new NotImplementedException();
}
