/*
 * Checks that the shipped crew, goods, monster and battle tables agree with each other and with
 * the limits the game code expects. The constructor loads the tables into static arrays before the
 * first test, and later tests reuse them. Many columns hold the position of a row in another
 * table, so most checks compare such a number with the length of the array it points into. The
 * name test also swaps the global name list and save for its draws, and puts them back afterwards.
 */
using data;
using ext.util;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>Loads the real crew, goods, monster and arms sources with the rows' own readers and checks what the game
/// presumes of them.</summary>
public class CrewContentTests : BareGlobalState
{
    static readonly TableSources Sources = new();

    /// <summary>
    /// The compiler can't tell whether the table name belongs to T, so the two must be kept matched
    /// at each call.
    /// </summary>
    static T[] Load<T>(string table) where T : BaseData, new() => Sources.Load<T>(table);

    // The rows are read once, by the first test, inside a global state of its own.
    static Job[] Jobs = null!;
    static Skill[] Skills = null!;
    static EquipData[] Equips = null!;
    static ItemData[] Items = null!;
    static ItemElement[] Elements = null!;
    static EnemyModel[] Monsters = null!;
    static EnemyGroup[] Groups = null!;
    static CharModel[] People = null!;
    static JobRank[] Ranks = null!;
    static DropItem[] Drops = null!;
    static BulletData[] Bullets = null!;
    static Cannon[] Cannons = null!;
    static Cheer[] Cheers = null!;

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one of them. Jobs is
    /// the guard and is filled first; a table added to the set belongs below the check, with a
    /// static array to keep it.
    /// </summary>
    public CrewContentTests()
    {
        if (Jobs != null) return;
        Jobs = Load<Job>("job");
        Skills = Load<Skill>("skill");
        Equips = Load<EquipData>("equipdata");
        Items = Load<ItemData>("item");
        Elements = Load<ItemElement>("itemelement");
        Monsters = Load<EnemyModel>("enemymodel");
        Groups = Load<EnemyGroup>("enemygroup");
        People = Load<CharModel>("charmodel");
        Ranks = Load<JobRank>("jobrank");
        Drops = Load<DropItem>("dropitem");
        Bullets = Load<BulletData>("bulletdata");
        Cannons = Load<Cannon>("cannon");
        Cheers = Load<Cheer>("cheer");
    }

    /// <summary>
    /// An id of -1 is an empty slot; any other must be a position in Equips, which has to be loaded
    /// first.
    /// </summary>
    static bool ValidEquip(int id) => id == -1 || (id >= 0 && id < Equips.Length);

    [Fact]
    public void JobsCoverTheRowsTheScreensDrawAndTheJobsTheBattlesNeed()
    {
        Assert.True(Jobs.Length >= 45);
        // This compares the sequence as well as the set, so moving one of these jobs within the
        // table fails just as adding a seventh does.
        Assert.Equal(["Deckhand", "Cook", "Lookout", "Gunner", "Captain", "Carpenter"], Jobs.Where(j => j.firstFind_ == 0).Select(j => j.name_));
        // The carpenter is found by position, so a row inserted above it shifts it away from 42
        // and fails here.
        Assert.Equal("Carpenter", Jobs[42].name_);
        Assert.True(Jobs[42].IsCarpenter());
        Assert.Contains(Jobs, j => j.IsCannon() && j.firstFind_ == 0);
        Assert.Contains(Jobs, j => j.IsMonsterMaster());
        Assert.Contains(Jobs, j => Skills[j.skill_].type_ == Skill.TYPE_EQUIP_SHIELD);
        Assert.Equal(Jobs.Length, Jobs.Select(j => j.name_).Distinct().Count());
        foreach (Job j in Jobs)
        {
            // The bounds are tested before the lookup, so a bad id fails with the job's name
            // instead of an index exception.
            Assert.True(j.sampleWeapon_ >= 0 && j.sampleWeapon_ < Equips.Length && Equips[j.sampleWeapon_].class_ == EquipData.CLASS_WEAPON, j.name_);
            Assert.Equal(2, j.imgList_.Length);
            Assert.All(j.imgList_, g => Assert.Equal(3, g.Length));
            Assert.Equal(6, j.param_.Length);
            Assert.All(j.param_, p => Assert.Equal(2, p.Length));
            Assert.Equal(6, j.masterBonus_.Length);
            Assert.Equal(2, j.weight_.Length);
            Assert.Equal(7, j.weaponAffinity_.Length);
            Assert.InRange(j.actSpeed_, 0, 4);
            Assert.True(j.masterLv_ >= 1 && j.workCountMax_ >= 1, j.name_);
            Assert.InRange(j.skill_, 0, Skills.Length - 1);
            // A job may leave its flags out altogether, but a list that is present needs an entry
            // for each flag up to EX_END.
            Assert.True(j.exFlag_ == null || j.exFlag_.Length == Job.EX_END, j.name_);
            Assert.True(j.jobChange_.Length <= 3, j.name_);
            Assert.All(j.jobChange_, r => Assert.True(r[0] is >= 0 and <= 6 && r[1] is >= 1 and <= 20, j.name_));
            Assert.All(j.dropItem_, r => Assert.InRange(r[1], 0, Elements.Length - 1));
        }
    }

    /// <summary>Recruits of either sex are drawn for every job, so no job's name makes a woman a boy.</summary>
    [Fact]
    public void NoJobIsNamedForOneSexOfChild()
    {
        // The word boundaries let a name such as "Ladder Hand" pass while "Cabin Boy" is caught.
        // The match is case-sensitive.
        var named = Jobs.Where(j => System.Text.RegularExpressions.Regex.IsMatch(j.name_, @"\b(?:Boy|Girl|Lad|Lass)\b")).Select(j => j.name_).ToArray();
        Assert.Empty(named);
    }

    [Fact]
    public void SkillsHaveEveryTypeAndSlotCostsAPersonCanPay()
    {
        // Types may repeat, but each of 0 to 33 needs at least one skill, and a type of 34 fails
        // until the count here is raised.
        Assert.Equal(Enumerable.Range(0, 34), Skills.Select(s => s.type_).Distinct().Order());
        Assert.All(Skills, s => Assert.InRange(s.cost_, 1, 5));
        Assert.All(Skills, s => Assert.False(string.IsNullOrWhiteSpace(s.explain_)));
    }

    [Fact]
    public void EquipmentKeepsTypesWeightsAndSmithCurvesTheRulesDivideBy()
    {
        foreach (EquipData e in Equips)
        {
            // Weapon types 0 to 6 are seven, as many as the weaponAffinity_ entries required of
            // each job; a new weapon type means changing both checks.
            if (e.class_ == EquipData.CLASS_WEAPON) Assert.InRange(e.type_, 0, 6);
            else Assert.Equal(EquipData.TYPE_PROTECTOR, e.type_);
            Assert.InRange(e.class_, 0, 4);
            Assert.InRange(e.weight_, 0, 2);
            // Smithing divides by values from these columns, so the lower bounds keep a zero out
            // of the table.
            Assert.True(e.smithLvMax_ >= 2 && e.smithExpRate_ >= 1, e.name_);
            Assert.Equal(6, e.param_.Length);
            Assert.InRange(e.shieldEffectType_, -1, 4);
            // A shop level of -1 frees the row from needing a shop type; any other level must come
            // with a type from 2 to 6.
            Assert.True(e.shopLv_ == -1 || e.shopType_ is >= 2 and <= 6, e.name_);
            Assert.True(e.eggColor_.Length is 0 or 6, e.name_);
            Assert.Equal(0, e.num_);
        }
        // Each shop type needs something at level 0, or that shop would have no goods of the
        // lowest level. The bounds repeat the range checked above and have to move with it.
        for (int shop = 2; shop <= 6; shop++) Assert.Contains(Equips, e => e.shopType_ == shop && e.shopLv_ == 0);
        Assert.Equal(Equips.Length, Equips.Select(e => e.name_).Distinct().Count());
    }

    [Fact]
    public void ItemsHoldTheEggGrowthRowAndEnoughCheerMaterials()
    {
        Assert.True(Items.Length >= 62);
        // The row is fetched by a constant position, and its negative hatching time tells whether
        // the right row still sits there.
        ItemData grow = Items[ItemData.EX_ID_EGG_GROW_UP];
        Assert.True(grow.eggHatchingTime_ < 0);
        // The upper end comes from the cheers, so a cheer that asks for a higher difficulty also
        // demands items for it. With a highest value of 5, difficulties 1 to 3 need four items
        // each, and 4 and 5 need one each.
        for (int difficulty = 1; difficulty <= Cheers.Max(c => c.lvUpTypes_); difficulty++)
            Assert.True(Items.Count(i => i.difficulty_ == difficulty) >= (difficulty <= 3 ? 4 : 1), "difficulty " + difficulty);
        foreach (ItemData i in Items)
        {
            Assert.InRange(i.sortID_, 0, 9999);
            Assert.Equal(2, i.addExp_.Length);
            Assert.True(i.eggColor_.Length is 0 or 6, i.name_);
            Assert.InRange(i.num_, 0, 20);
            // Each line names an item by position and an amount from 1 to 20, the same top as the
            // stock allowed in num_.
            Assert.All(i.changeScript_, r => Assert.True(r[0] >= 0 && r[0] < Items.Length && r[1] is >= 1 and <= 20, i.name_));
            // The second part reads both ends of the EXP range, which the length check on addExp_
            // above has already secured.
            if (i.type_ == ItemData.TYPE_POWER_UP) Assert.True(i.addParam_.Length is > 0 and <= 6 && i.addExp_[0] <= i.addExp_[1], i.name_);
            if (i.type_ == ItemData.TYPE_BIRTH) Assert.InRange(i.birthJobID_, 0, Jobs.Length - 1);
            if (i.type_ == ItemData.TYPE_DRUG && i.allType_ == ItemData.DRUG_KNOW_UP) Assert.True(i.IsKnowUp(), i.name_);
        }
        Assert.Equal(Items.Length, Items.Select(i => i.name_).Distinct().Count());
        Assert.Contains(Items, i => i.type_ == ItemData.TYPE_DRUG && i.allType_ == ItemData.DRUG_HP && i.firstGet_ > 0);
    }

    [Fact]
    public void ElementsHaveFourteenDropTablesThatNameRealRows()
    {
        Assert.NotEmpty(Elements);
        foreach (ItemElement e in Elements)
        {
            Assert.Equal(14, e.GetLength());
            foreach (int[][] table in e.items_)
            {
                Assert.NotEmpty(table);
                foreach (int[] r in table)
                {
                    // The length comes first because the checks below read as far as index 4.
                    Assert.Equal(5, r.Length);
                    if (r[1] == ItemElement.TYPE_ITEM) Assert.InRange(r[2], 0, Items.Length - 1);
                    if (r[1] == ItemElement.TYPE_EQUIP) Assert.InRange(r[2], 0, Equips.Length - 1);
                    // Money has no id, so its range sits at indexes 2 and 3; any other type keeps
                    // its id at 2 and its range at 3 and 4. The else belongs to this condition
                    // alone, so item and equipment rows reach it too.
                    if (r[1] == ItemElement.TYPE_MONEY) Assert.True(r[2] <= r[3]);
                    else Assert.True(r[3] <= r[4]);
                }
            }
        }
    }

    [Fact]
    public void MonstersGroupsAndDropsFitTheBookTheLotteryAndTheBattles()
    {
        Assert.True(Monsters.Length >= 6);
        Assert.True(Monsters[0].IsBirth());
        // Row 0 is left out of the count, so five more monsters that can be born are needed
        // besides it.
        Assert.True(Monsters.Count(m => m.id_ != 0 && m.IsBirth()) >= 5);
        foreach (EnemyModel m in Monsters)
        {
            Assert.Equal(m.id_, m.sortID_);
            Assert.InRange(m.size_, 0, 2);
            Assert.InRange(m.attribute_, 0, 5);
            Assert.Equal(6, m.param_.Length);
            Assert.Equal(6, m.egg_.Length);
            Assert.Equal(6, m.finalEvoParam_.Length);
            // An evolution must lead to a higher id, so a chain such as 3 to 5 to 9 comes to an
            // end, while 5 back to 3 fails; -1 means there is none.
            Assert.True(m.evolution_ == -1 || (m.evolution_ > m.id_ && m.evolution_ < Monsters.Length), m.name_);
            Assert.InRange(m.skill_, 0, Skills.Length - 1);
            Assert.All(m.dropItem_, r => Assert.InRange(r[1], 0, Elements.Length - 1));
        }
        foreach (EnemyGroup g in Groups)
        {
            Assert.InRange(g.upperType_, 0, 1);
            // A group without a leader needs at least one member in its first line, or there would
            // be nobody to fight.
            Assert.True(g.groupLeader_ != null || g.data_[0].Length > 0);
            foreach (int[] member in g.data_.SelectMany(line => line))
            {
                Assert.True(member.Length is 2 or 4);
                // The first number chooses the table that the second points into: with SCR_CHAR a
                // 2 means People[2], with any other value Monsters[2].
                int models = member[0] == EnemyGroup.SCR_CHAR ? People.Length : Monsters.Length;
                Assert.InRange(member[1], 0, models - 1);
            }
        }
        // The sea areas and quests of the first sea draw from enemy lists 1 to 3.
        for (int list = 1; list <= 3; list++) Assert.Contains(Groups, g => g.upperID_ == list && g.campaign_ == -1 && g.upperType_ is 0 or 1);
        Assert.True(Drops.Length >= 5);
        Assert.All(Drops, d => Assert.Contains(d.script_, line => line[0] > 100));
    }

    [Fact]
    public void PeopleAndRecruitTemplatesNameRealJobsAndEquipment()
    {
        Assert.Equal("Captain", People[0].anotherName_);
        foreach (CharModel c in People)
        {
            Assert.InRange(c.jobID_, 0, Jobs.Length - 1);
            Assert.Equal(5, c.equip_.Length);
            Assert.All(c.equip_, e => Assert.True(ValidEquip(e)));
            Assert.Equal(6, c.param_.Length);
            // The two levels are the ends of a range within 0 to 4: 0 and 4 pass, 3 and 2 fail
            // because they are reversed.
            Assert.True(c.defReaderLv_[0] >= 0 && c.defReaderLv_[1] <= 4 && c.defReaderLv_[0] <= c.defReaderLv_[1]);
        }
        // Every rank from 0 to 6 needs a template, and several templates may share one.
        Assert.Equal(Enumerable.Range(0, 7), Ranks.Select(r => r.rank_).Distinct().Order());
        foreach (JobRank r in Ranks)
        {
            Assert.NotEmpty(r.job_);
            Assert.All(r.job_, j => Assert.InRange(j, 0, Jobs.Length - 1));
            Assert.Equal(5, r.equip_.Length);
            Assert.All(r.equip_, e => Assert.True(ValidEquip(e)));
            Assert.Equal(6, r.param_.Length);
            // Only a template that belongs to a group, with a value other than -1, must bring the
            // pair of numbers in jobMasterNum_.
            Assert.True(r.jobRankGroup_ == -1 || r.jobMasterNum_.Length == 2);
        }
    }

    [Fact]
    public void CannonsBulletsAndCheersFitTheBattleBar()
    {
        Assert.Equal(BulletData.TYPE_CANNON, Bullets[0].type_);
        Assert.Equal(Cannon.EFFECT_NONE, Cannons[0].effect_);
        Assert.All(Cannons, c => Assert.Equal(3, c.state_.Length));
        Assert.All(Cannons, c => Assert.All(c.state_, s => Assert.True(s.Length == 3 && s[0] <= s[1])));
        // At least one cheer must be equipped from the start, and no more than six may be.
        Assert.InRange(Cheers.Count(c => c.firstEquip_ == 0), 1, 6);
        Assert.Equal(Enumerable.Range(0, 12), Cheers.Select(c => c.type_).Distinct().Order());
        foreach (Cheer c in Cheers)
        {
            Assert.InRange(c.costDef_, 1, 9);
            // The default is checked first and then serves as the ceiling: with a default cost of
            // 5, a costMax_ of 3 passes and 6 fails. The speeds follow the same rule.
            Assert.InRange(c.costMax_, 1, c.costDef_);
            Assert.InRange(c.speedDef_, 1, 19);
            Assert.InRange(c.speedMax_, 1, c.speedDef_);
            Assert.InRange(c.nameColor_, 0, 1);
            // An effect may start at 0 only if it also ends at 0: 0 and 0 pass, 0 and 4 fail.
            Assert.True(c.effectDef_ >= 1 || c.effectMax_ == 0, c.name_);
        }
    }

    /// <summary>Tavern after tavern draws names: a small pool, or a draw that favours some rows, soon shows the same name
    /// twice in one tavern.</summary>
    [Fact]
    public void CrewNamesComeFromAWidePoolEachAsOftenAsAnyOther()
    {
        NameData[] names = Load<NameData>("namedata");
        AppData app = AppData.GetInstance();
        (NameData[] savedNames, Property savedSave) = (app.nameList_, app.save_);
        // CreateName is given no table, so the list goes in through the shared AppData. The
        // finally block restores the old values even when an assertion throws, since other tests
        // use the same instance.
        try
        {
            app.nameList_ = names;
            app.save_ = new Property { ints = Enumerable.Repeat(-1, 32).ToArray() };
            (int gender, int type, bool first)[] pools =
            [
                (NameData.GENDER_MAN, NameData.TYPE_FIRST_FULL, true),
                (NameData.GENDER_WOMAN, NameData.TYPE_FIRST_FULL, true),
                (NameData.GENDER_FULL, NameData.TYPE_LAST_FULL, false),
            ];
            foreach ((int gender, int type, bool first) in pools)
            {
                string[] pool = [.. names.Where(n => n.gender_ == gender && n.type_ == type).Select(n => n.name_)];
                Assert.True(pool.Length >= 50, $"only {pool.Length} names of gender {gender}, type {type}");
                // Draws scale with the pool, so an even draw gives each name about 100 whatever
                // the pool's size: 60 names mean 6000 draws. The spread is then around 10, which
                // puts the accepted 50 to 200 far beyond chance, while a name never drawn counts 0
                // and fails.
                const int drawsEach = 100;
                Dictionary<string, int> drawn = [];
                TestLanguage.Use(TestLanguage.English, () =>
                {
                    for (int i = 0; i < drawsEach * pool.Length; i++)
                    {
                        // Last names are listed under GENDER_FULL, but a draw is made for a
                        // person, so a man is asked for and his last name must still come from
                        // that pool.
                        string name = NameData.CreateName(gender == NameData.GENDER_FULL ? NameData.GENDER_MAN : gender, first);
                        drawn[name] = drawn.GetValueOrDefault(name) + 1;
                    }
                });
                Assert.All(pool, name => Assert.InRange(drawn.GetValueOrDefault(name), drawsEach / 2, drawsEach * 2));
            }
        }
        finally
        {
            (app.nameList_, app.save_) = (savedNames, savedSave);
        }

        // One name for one person: no hand shares a name with the townsfolk or the story's people.
        string[] people = [.. Load<Resident>("resident").Select(r => r.name_).Concat(People.Select(p => p.name_))];
        // Full names are cut at spaces and hyphens, so "Anne-Marie Vale" blocks Anne, Marie and
        // Vale. A crew name is looked up whole, so this catches only names of a single word.
        HashSet<string> words = [.. people.SelectMany(p => p.Split(' ', '-'))];
        string[] shared = [.. names.Select(n => n.name_).Where(words.Contains)];
        Assert.True(shared.Length == 0, "crew names of the story's people: " + string.Join(", ", shared));
        // Names must differ over the whole table, so one name can't serve both genders or be both
        // a first and a last name.
        Assert.Equal(names.Length, names.Select(n => n.name_).Distinct().Count());
    }

    /// <summary>A power-up food is eaten for its EXP first: a line that names only the stat it builds hides that. And a
    /// good of the Medal Shop is no item of the same name.</summary>
    [Fact]
    public void APowerUpFoodSaysItGivesEXPAndNoMedalGoodSharesAnItemsName()
    {
        // The upper end of the EXP range decides, so a food that can give none is exempt. The
        // search is case-sensitive: "Exp" in the text doesn't count. Each entry carries its name
        // and text so that a failure shows what to reword.
        string[] silent = [.. Items.Where(i => i.type_ == ItemData.TYPE_POWER_UP && i.addExp_[1] > 0 && !i.explain_.Contains("EXP", StringComparison.Ordinal))
            .Select(i => $"{i.name_}: {i.explain_}")];
        Assert.Empty(silent);
        HashSet<string> items = [.. Items.Select(i => i.name_)];
        Assert.DoesNotContain(Load<MedalItem>("medalitem"), m => items.Contains(m.name_));
    }
}
