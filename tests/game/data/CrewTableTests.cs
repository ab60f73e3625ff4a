/*
 * Tests job rows, person models and recruit creation against small hand-made data. MakeJob,
 * ExFlags and Weapon build the inputs, and the expected numbers can be worked out from those
 * arrays. The explanation, drawing and recruit tests also swap fields of the shared AppData
 * instance, so they save the old values first and restore them in a finally block. Random results
 * are drawn many times and checked by range or by the set of values seen.
 */
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class CrewTableTests : BareGlobalState
{
    /// <summary>
    /// Each param_ pair holds the value at level 0 and the value reached at masterLv_; weight_
    /// holds the weapon limit 1, then the armour limit 0. Leaving exFlag out stores null, which the
    /// skill checks must read as having no extra skill.
    /// </summary>
    static Job MakeJob(int masterLv = 50, sbyte[]? exFlag = null) => new()
    {
        masterLv_ = masterLv,
        param_ = [[10, 110], [100, 40], [0, 0], [0, 0], [0, 0], [0, 0]],
        weight_ = [1, 0],
        weaponAffinity_ = [Job.GOOD, Job.BAD, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE],
        jobChange_ = [],
        exFlag_ = exFlag!,
    };

    /// <summary>
    /// The flags are inverted: 0 marks a skill the job has, 1 a skill it lacks. The array is filled
    /// with 1 first because a new array of zeros would grant all of them.
    /// </summary>
    static sbyte[] ExFlags(params int[] has)
    {
        var flags = new sbyte[Job.EX_END];
        Array.Fill(flags, (sbyte)1);
        foreach (int i in has) flags[i] = 0;
        return flags;
    }

    static EquipData Weapon(int type, int weight) => new() { class_ = EquipData.CLASS_WEAPON, type_ = type, weight_ = weight };

    [Fact]
    public void JobParametersGrowLinearlyAndTruncateTowardZero()
    {
        Job job = MakeJob();
        Assert.Equal(10, job.GetParam(0, 0));
        // The pair [10, 110] over 50 levels gives 10 + 100 * 25 / 50 = 60, and level 49 gives 10 +
        // 98 = 108.
        Assert.Equal(60, job.GetParam(0, 25));
        Assert.Equal(108, job.GetParam(0, 49));
        // For the falling pair [100, 40] one level is worth -60 / 50 = -1.2, which truncates to -1
        // and gives 99; rounding down would give 98.
        Assert.Equal(99, job.GetParam(1, 1));
    }

    [Fact]
    public void LevelExperienceStopsOneBelowTheLargestInt()
    {
        Assert.Equal(2250, MakeJob(50).GetLvExp(10));
        Assert.Equal(0, MakeJob(50).GetLvExp(0));
        // A huge master level or level pushes the 64-bit product past the cap.
        Assert.Equal(2147483646, MakeJob(int.MaxValue - 100).GetLvExp(1000));
        Assert.Equal(2147483646, MakeJob(1_000_000).GetLvExp(120));
    }

    [Fact]
    public void WeightLimitsApplyToWeaponsAndArmourApart()
    {
        Job job = MakeJob();
        Assert.True(job.CheckWeight(Weapon(0, 1), null!));
        Assert.False(job.CheckWeight(Weapon(0, 2), null!));
        // The result is the excess over the limit: 2 - 1 = 1 for this weapon and 2 - 0 = 2 for the
        // helmet. A weapon under its limit gives 0, not -1.
        Assert.Equal(1, job.GetCheckWeightSub(Weapon(0, 2)));
        var helmet = new EquipData { class_ = EquipData.CLASS_HEAD, type_ = EquipData.TYPE_PROTECTOR, weight_ = 2 };
        Assert.Equal(2, job.GetCheckWeightSub(helmet));
        Assert.Equal(0, job.GetCheckWeightSub(Weapon(0, 0)));
    }

    [Fact]
    public void WeaponAffinityComesFromTheJobForWeaponsOnly()
    {
        Job job = MakeJob();
        Assert.Equal(Job.GOOD, job.WeaponCompatibility(Weapon(EquipData.TYPE_SWORD, 0), null!));
        Assert.Equal(Job.BAD, job.WeaponCompatibility(Weapon(EquipData.TYPE_WAND, 0), null!));
        var shield = new EquipData { class_ = EquipData.CLASS_SHIELD, type_ = EquipData.TYPE_PROTECTOR };
        Assert.Equal(Job.NONE, job.WeaponCompatibility(shield, null!));
    }

    [Fact]
    public void JobChangeNeedsEveryKnowledgeLevel()
    {
        Job job = MakeJob();
        Assert.True(job.CheckJobChange([0, 0, 0, 0, 0, 0, 0]));
        // Each pair is a knowledge index and the least level it needs. Levels equal to the minimum
        // pass, but a 9 at index 5 does not make up for a 2 at index 2, where 3 is needed.
        job.jobChange_ = [[2, 3], [5, 1]];
        Assert.True(job.CheckJobChange([0, 0, 3, 0, 0, 1, 0]));
        Assert.False(job.CheckJobChange([0, 0, 2, 0, 0, 9, 0]));
    }

    [Fact]
    public void ExtraSkillsAreAbsentWithoutFlagsAndOnlyTheFirstMovesEquipment()
    {
        Job none = MakeJob();
        Assert.False(none.CheckExSkill(Job.EX_CARPENTER));
        Assert.False(none.HaveExSkill());
        Assert.False(none.CheckMoveExSkill(Weapon(EquipData.TYPE_WAND, 0)));

        // The witch's flag comes first, so the gunner's flag never counts for the one-argument test.
        Job both = MakeJob(exFlag: ExFlags(Job.EX_WITCH, Job.EX_GUNNER));
        Assert.True(both.HaveExSkill());
        Assert.True(both.CheckMoveExSkill(Weapon(EquipData.TYPE_WAND, 0)));
        Assert.False(both.CheckMoveExSkill(Weapon(EquipData.TYPE_GUN, 0)));
        // Naming the skill tests that skill's own flag, so the gunner counts here. The archer
        // fails because its flag is not set, and null equipment gives false.
        Assert.True(both.CheckMoveExSkill(Job.EX_GUNNER, Weapon(EquipData.TYPE_GUN, 0)));
        Assert.False(both.CheckMoveExSkill(Job.EX_ARCHER, Weapon(EquipData.TYPE_BOW, 0)));
        Assert.False(both.CheckMoveExSkill(Job.EX_GUNNER, null!));

        Assert.True(MakeJob(exFlag: ExFlags(Job.EX_SNIPE)).IsCannon());
        Assert.True(MakeJob(exFlag: ExFlags(Job.EX_CARPENTER)).IsCarpenter());
        Assert.True(MakeJob(exFlag: ExFlags(Job.EX_MONSTER_MASTER)).IsMonsterMaster());
    }

    /// <summary>
    /// Each row sets one flag and asks about that same skill, so a false result comes from the
    /// weapon. Weight is not just a minimum: the samurai accepts a sword of weight 1 and refuses 2,
    /// while the heavy sword skill does the reverse.
    /// </summary>
    [Theory]
    [InlineData(Job.EX_HEAVY_SWORD, EquipData.TYPE_SWORD, 2, true)]
    [InlineData(Job.EX_HEAVY_SWORD, EquipData.TYPE_SWORD, 1, false)]
    [InlineData(Job.EX_BREAVE, EquipData.TYPE_SWORD, 2, true)]
    [InlineData(Job.EX_HEAVY_AX, EquipData.TYPE_AX, 2, true)]
    [InlineData(Job.EX_GREAT_PIRATE, EquipData.TYPE_FIST, 2, true)]
    [InlineData(Job.EX_GREAT_PIRATE, EquipData.TYPE_FIST, 0, false)]
    [InlineData(Job.EX_SAMURAI, EquipData.TYPE_SWORD, 1, true)]
    [InlineData(Job.EX_SAMURAI, EquipData.TYPE_SWORD, 2, false)]
    [InlineData(Job.EX_NINJA, EquipData.TYPE_SWORD, 0, true)]
    [InlineData(Job.EX_NINJA, EquipData.TYPE_SWORD, 1, false)]
    [InlineData(Job.EX_BRAWLER, EquipData.TYPE_FIST, 1, true)]
    [InlineData(Job.EX_SPEAR_MAN, EquipData.TYPE_SPEAR, 1, true)]
    [InlineData(Job.EX_ROWDY, EquipData.TYPE_AX, 0, true)]
    [InlineData(Job.EX_HELL_WARRIOR, EquipData.TYPE_AX, 2, true)]
    [InlineData(Job.EX_ARCHER, EquipData.TYPE_BOW, 1, true)]
    [InlineData(Job.EX_ARCHER, EquipData.TYPE_GUN, 1, false)]
    [InlineData(Job.EX_FIGHTER, EquipData.TYPE_FIST, 1, false)]
    public void ExtraSkillsMoveTheirOwnWeapons(int exSkill, int type, int weight, bool moves) =>
        Assert.Equal(moves, MakeJob(exFlag: ExFlags(exSkill)).CheckMoveExSkill(exSkill, Weapon(type, weight)));

    [Fact]
    public void JobExplanationKeepsItsPlaceholderUnlessOneFacilityIsFavoured()
    {
        Job job = MakeJob();
        job.explain_ = "Likes the <0>.";
        job.goodChips_ = [1, 2];
        // The <0> is replaced when goodChips_ has exactly one entry that names an existing row.
        // Two entries, none, or index 1 in a one-row list leave the text as it stands.
        Assert.Equal("Likes the <0>.", job.GetExplain());
        job.goodChips_ = [];
        Assert.Equal("Likes the <0>.", job.GetExplain());

        AppData app = AppData.GetInstance();
        ShipInChipModel[] saved = app.shipInChipModel_;
        try
        {
            app.shipInChipModel_ = [new ShipInChipModel { name_ = "Galley" }];
            job.goodChips_ = [0];
            Assert.Equal("Likes the Galley.", job.GetExplain());
            job.goodChips_ = [1];
            Assert.Equal("Likes the <0>.", job.GetExplain());
        }
        finally
        {
            app.shipInChipModel_ = saved;
        }
    }

    [Fact]
    public void AFaultWhileDrawingAPersonStopsOnlyThatPerson()
    {
        AppData app = AppData.GetInstance();
        ResourceManager saved = app.resBody_;
        var reported = new List<Fault>();
        void Collect(Fault fault) => reported.Add(fault);
        Faults.Reported += Collect;
        try
        {
            // Without body resources neither drawing can finish, yet both calls must return: an
            // exception escaping the first would end the test before the second ran.
            app.resBody_ = null!;
            CharModel.Draw(null!, 10, 20, 3, 0, CharModel.GENDER_MAN, -1, -1, MakeJob(), -1);
            new CharModel { jobID_ = 99, equip_ = [-1, -1, -1, -1, -1] }.Draw(null!, 0, 0, 1, 2);
        }
        finally
        {
            Faults.Reported -= Collect;
            app.resBody_ = saved;
        }
        // The drawing carries on, but neither fault is swallowed.
        Assert.Equal(2, reported.Count);
        Assert.All(reported, f => Assert.Equal(FaultKind.Exception, f.Kind));
    }

    [Fact]
    public void JobStateStartsFromItsFirstFindAndRoundTrips()
    {
        Job job = MakeJob();
        job.firstFind_ = 1;
        job.NewGame();
        Assert.Equal(1, job.find_);
        Assert.Equal(0, job.new_);
        // Both values are changed from what NewGame left and differ from each other, so the bytes
        // 0, 1 prove that find_ is written before new_.
        job.find_ = 0;
        job.new_ = 1;
        var os = new ByteArrayOutputStream();
        job.Save(os);
        Assert.Equal(new byte[] { 0, 1 }, os.ToByteArray());
        Job back = MakeJob();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((0, 1), (back.find_, back.new_));
    }

    [Fact]
    public void CreatedPeopleVaryTheirParametersAndTakeTheGivenOverrides()
    {
        var model = new CharModel
        {
            id_ = 4,
            name_ = "Maren",
            gender_ = CharModel.GENDER_WOMAN,
            jobID_ = 2,
            defReaderLv_ = [1, 3],
            equip_ = [5, 6, 7, 8, 9],
            param_ = [0, 1, 50, -1, 100, 50],
            anotherName_ = "the Tide",
            prizeMoney_ = 900,
        };
        // The variation is random, so it is checked over 200 people. The ranges are a fifth either
        // way, 40 to 60 for 50, while 0, 1 and -1 stay unchanged.
        for (int round = 0; round < 200; round++)
        {
            CharModel c = model.CreateChar();
            Assert.Equal(0, c.param_[0]);
            Assert.Equal(1, c.param_[1]);
            Assert.InRange(c.param_[2], 40, 60);
            Assert.Equal(-1, c.param_[3]);
            Assert.InRange(c.param_[4], 80, 120);
        }
        // The four equipment numbers go to slots 0, 2, 3 and 4, so slot 1 keeps the model's 6. The
        // reader levels must be a separate array, and the model's own equipment must stay
        // untouched.
        CharModel o = model.CreateChar(11, 21, 22, 23, 24, CharModel.GENDER_MAN);
        Assert.Equal((4, "Maren", 11, CharModel.GENDER_MAN), (o.id_, o.name_, o.jobID_, o.gender_));
        Assert.Equal([21, 6, 22, 23, 24], o.equip_);
        Assert.Equal("", o.anotherName_);
        Assert.Equal(0, o.prizeMoney_);
        Assert.NotSame(model.defReaderLv_, o.defReaderLv_);
        Assert.Equal([5, 6, 7, 8, 9], model.equip_);
    }

    [Fact]
    public void RecruitsTakeARandomGenderNameJobAndParameters()
    {
        AppData app = AppData.GetInstance();
        NameData[] savedNames = app.nameList_;
        Property savedSave = app.save_;
        try
        {
            app.nameList_ =
            [
                new NameData { name_ = "Reef", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
                new NameData { name_ = "Mara", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            ];
            app.save_ = new Property { ints = Enumerable.Repeat(-1, 32).ToArray() };
            var rank = new JobRank
            {
                reader_ = [1, 3],
                job_ = [7, 9],
                equip_ = [1, 2, 3, 4, 5, 6],
                param_ = [[5, 5], [0, 2], [10, 12], [1, 1], [3, 4], [0, 0]],
            };
            var genders = new HashSet<int>();
            var jobs = new HashSet<int>();
            for (int round = 0; round < 60; round++)
            {
                CharModel c;
                // Language 1 puts the first name before the last with a space; language 0, tested
                // after the loop, joins last and first without one.
                using (new LanguageState(1)) c = rank.Create();
                Assert.Equal("Mara Reef", c.name_);
                genders.Add(c.gender_);
                jobs.Add(c.jobID_);
                Assert.Equal([1, 3], c.defReaderLv_);
                Assert.Equal([1, 2, 3, 4, 5], c.equip_);
                Assert.Equal(5, c.param_[0]);
                Assert.InRange(c.param_[2], 10, 12);
                // A recruit stands on the people's base model, so that its saved record names a row.
                Assert.Equal(0, c.id_);
                Assert.Equal(0, c.prizeMoney_);
            }
            Assert.Equal([0, 1], genders.Order());
            // Job 8 never appears, so job_ is a list of choices and not a range. The set is sorted
            // because a HashSet promises no order.
            Assert.Equal([7, 9], jobs.Order());
            using (new LanguageState(0)) Assert.Equal("ReefMara", rank.Create().name_);
        }
        finally
        {
            app.nameList_ = savedNames;
            app.save_ = savedSave;
        }
    }
}
