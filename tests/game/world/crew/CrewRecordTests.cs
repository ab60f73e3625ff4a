/*
 * Checks the byte records of crew members: the save, its carry-over form and the wire record sent
 * between players. Bytes captures what a Save or Pack method writes, a fresh member reads it, and
 * writing that member again must give the same bytes. Other tests damage a record or shrink a
 * table between writing and reading, and expect an IOException. The constructor fills the skill
 * and equipment tables that the ids in Sample point at, so those rows and Sample must change
 * together.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class CrewRecordTests : CrewTables
{
    public CrewRecordTests()
    {
        App.skillList_ = [MakeSkill(0, Skill.TYPE_DASH), MakeSkill(1, Skill.TYPE_GUARD_UP)];
        App.equipList_ = [MakeEquip(0, EquipData.CLASS_WEAPON, [0, 0, 5, 0, 0, 0])];
        // A level other than the default, which the wire record has to carry along with the id.
        App.equipList_[0].SetLv(3);
    }

    /// <summary>
    /// Gives the fields values unlike a new member's, so that one lost on the way shows up. Its ids
    /// rely on two skills, two jobs and one item being in the tables.
    /// </summary>
    Character Sample()
    {
        Character c = MakeCharacter(7, 1, 2, 3, 4, 5, 6);
        c.name_ = "Mara";
        c.equip_[0] = 0;
        c.skill_.AddElement(new[] { 1 });
        c.learnSkill_.AddElement(new[] { 0 });
        c.masterJob_.AddElement(new[] { 1 });
        c.knowLv_[3] = 4;
        c.knowExp_[3] = 321;
        c.racialLv_ = 2;
        c.assistSkillID_ = 0;
        c.jobMasterAllCount_ = 1;
        return c;
    }

    /// <summary>
    /// Returns the bytes a writer produces; methods such as c.Save are passed in directly.
    /// </summary>
    static byte[] Bytes(Action<OutputStream> write)
    {
        var os = new ByteArrayOutputStream();
        write(os);
        return os.ToByteArray();
    }

    [Fact]
    public void ASavedCharacterReadsBackWithItsFigureAndLists()
    {
        Character c = Sample();
        var back = new Character();
        back.Load(new ByteArrayInputStream(Bytes(c.Save)), null!);
        // Comparing the rewritten record covers what Save writes, without comparing members field
        // by field.
        Assert.Equal(Bytes(c.Save), Bytes(back.Save));
        Assert.Equal(("Mara", 7, 2, 4, 321), (back.name_, back.lv_, back.racialLv_, back.knowLv_[3], back.knowExp_[3]));
        Assert.Equal([0, -1, -1, -1, -1], back.equip_);
        // The carry-over form lists every slot as empty.
        var taken = new Character();
        taken.Load(new ByteArrayInputStream(Bytes(c.SaveTake)), null!);
        Assert.Equal([-1, -1, -1, -1, -1], taken.equip_);
    }

    /// <summary>A person hired at the tavern is made from a rank row, not a model row; the record that welcoming them
    /// saves must still read back.</summary>
    [Fact]
    public void ATavernRecruitSavesAndReadsBack()
    {
        // Job 1 is the only choice, which is why the record must give jobID_ 1 below. The
        // parameter pairs are unequal, so the figures are compared with the recruit itself and not
        // with fixed numbers.
        var rank = new JobRank
        {
            rank_ = JobRank.RANK_F,
            reader_ = [0, 0],
            job_ = [1],
            equip_ = [-1, -1, -1, -1, -1],
            jobRankGroup_ = -1,
            jobMasterNum_ = [0, 0],
            param_ = [[20, 40], [5, 9], [5, 9], [5, 9], [5, 9], [5, 9]],
        };
        var recruit = new Character(rank.Create(), 1);
        var back = new Character();
        back.Load(new ByteArrayInputStream(Bytes(recruit.Save)), null!);
        Assert.Equal(Bytes(recruit.Save), Bytes(back.Save));
        Assert.Equal((recruit.name_, 1), (back.name_, back.jobID_));
    }

    /// <summary>A damaged save that names a row our tables lack is refused while it loads, instead of indexing past
    /// the table later (taking off shields, drawing the crew, a battle).</summary>
    [Theory]
    [InlineData("set skill")]
    [InlineData("equipment")]
    [InlineData("job")]
    [InlineData("mastered job")]
    public void ASavedCharacterNamingARowOurTablesLackIsRefused(string shrunk)
    {
        // Written while the tables are still whole; only the reading below meets the smaller
        // table.
        byte[] saved = Bytes(Sample().Save);
        switch (shrunk)
        {
            case "set skill": App.skillList_ = [App.skillList_[0]]; break;
            case "equipment": App.equipList_ = []; break;
            case "job": App.jobList_ = []; break;
            // Keeps row 0, the member's own job, so only the mastered job 1 is missing.
            case "mastered job": App.jobList_ = [App.jobList_[0]]; break;
        }
        // Accepts exceptions derived from IOException too.
        var e = Assert.ThrowsAny<IOException>(() => new Character().Load(new ByteArrayInputStream(saved), null!));
        // The message must contain the last word of the case: "set skill" looks for "skill",
        // "mastered job" for "job".
        Assert.Contains(shrunk.Split(' ')[^1], e.Message);
    }

    [Fact]
    public void TheWireRecordCarriesLevelsAndEquipmentButNoNameOrKnowledge()
    {
        Character c = Sample();
        var back = new Character();
        back.UnPackReceiveData(new ByteArrayInputStream(Bytes(c.PackSendData)));
        Assert.Equal((7, 2, ""), (back.lv_, back.racialLv_, back.name_));
        Assert.Equal(0, back.knowLv_[3]);
        // Each slot travels as id and level; an empty one is a pair of -1.
        Assert.Equal([0, 3], back.netEquip_[0]);
        Assert.Equal([-1, -1], back.netEquip_[1]);
        Assert.Equal(1, back.skill_.Size());
        Assert.Equal(Bytes(c.PackSendData), Bytes(back.PackSendData));
    }

    [Fact]
    public void AnEquipmentIdOurTableLacksArrivesAsAnEmptySlot()
    {
        Character c = Sample();
        byte[] wire = Bytes(c.PackSendData);
        // Unlike a save, the wire record may name equipment that this table lacks: the slot
        // arrives empty and the rest is read as usual.
        App.equipList_ = [];
        var back = new Character();
        back.UnPackReceiveData(new ByteArrayInputStream(wire));
        Assert.Equal(-1, back.equip_[0]);
        Assert.Equal([-1, -1], back.netEquip_[0]);
    }

    /// <summary>Writes a character's wire record with one field replaced.</summary>
    static byte[] Forged(int field, int value, Character c)
    {
        var os = new ByteArrayOutputStream();
        int[] head = [c.modelID_, c.type_];
        int n = 0;
        // Numbers only the values written through it, from 0; the two arrays written by
        // WriteIntArray are not counted. Model and type are 0 and 1, the six values from lv_ to
        // gender_ are 2 to 7, and the slot count is 8.
        void Int(int v) => StreamUtil.WriteInt(os, n++ == field ? value : v);
        foreach (int v in head) Int(v);
        Lib.WriteIntArray(os, c.addParam_);
        Int(c.lv_);
        Int(c.exp_);
        Int(c.racialLv_);
        Int(c.jobID_);
        Int(c.birthJobID_);
        Int(c.gender_);
        Lib.WriteIntArray(os, c.param_);
        Int(c.equip_.Length);
        // Five empty slots of two values each take fields 9 to 18, so the values after the loop
        // are 19 to 23.
        foreach (int id in c.equip_)
        {
            Int(-1);
            Int(-1);
        }
        Int(1);
        Int(1);
        Int(0);
        Int(0);
        Int(0);
        return os.ToByteArray();
    }

    /// <summary>
    /// Field numbers follow the count in Forged: 4 is the leader level, 5 a job the table lacks, 8
    /// a slot count far beyond five. Adding or moving a field in the record shifts these numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(4, 9)]
    [InlineData(5, 55)]
    [InlineData(7, 2)]
    [InlineData(8, 1_000_000)]
    [InlineData(19, -1)]
    [InlineData(20, 1_000_000_000)]
    [InlineData(21, 7)]
    public void AMalformedUploadIsRefusedInsteadOfTrusted(int field, int value)
    {
        Character c = Sample();
        var back = new Character();
        Assert.Throws<IOException>(() => back.UnPackReceiveData(new ByteArrayInputStream(Forged(field, value, c))));
    }

    /// <summary>
    /// Guards the theory above: if Forged no longer matched the record layout, its cases would be
    /// refused for the wrong reason, and this test would fail. Field -1 matches no value, so
    /// nothing is replaced.
    /// </summary>
    [Fact]
    public void AnUnchangedForgeryIsAccepted()
    {
        var back = new Character();
        back.UnPackReceiveData(new ByteArrayInputStream(Forged(-1, 0, Sample())));
        Assert.Equal(1, back.skill_.Size());
    }

    [Fact]
    public void AMonstersWireRecordMustHoldSixPairs()
    {
        Monster m = MakeMonster(3);
        var back = new Monster();
        back.UnPackReceiveData(new ByteArrayInputStream(Bytes(m.PackSendData)));
        Assert.Equal(m.param_, back.param_);
        // Two rows instead of six; the writer sends them as they are, and the reader has to
        // refuse.
        m.param_ = [[1, 2], [1, 2]];
        Assert.Throws<IOException>(() => new Monster().UnPackReceiveData(new ByteArrayInputStream(Bytes(m.PackSendData))));
        m.modelID_ = 5;
        Assert.Throws<IOException>(() => new Monster().UnPackReceiveData(new ByteArrayInputStream(Bytes(m.PackSendData))));
    }

    /// <summary>The head of a wire record whose bonus array claims a negative count.</summary>
    static byte[] NegativeCount(int model, int kind)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, model);
        StreamUtil.WriteInt(os, kind);
        // This byte stands before the count of the array, and the record ends right after the
        // count.
        StreamUtil.WriteByte(os, 0);
        StreamUtil.WriteInt(os, -5);
        return os.ToByteArray();
    }

    [Fact]
    public void ANegativeArrayCountIsAMalformedUploadOfEitherKind()
    {
        Assert.Throws<IOException>(() => new Character().UnPackReceiveData(new ByteArrayInputStream(NegativeCount(0, 0))));
        // A monster whose parameter table claims a negative row count.
        Monster m = MakeMonster(3);
        // All values before the table are the monster's own, so the row count of -1 is the first
        // bad one.
        byte[] head = Bytes(os =>
        {
            StreamUtil.WriteInt(os, m.modelID_);
            StreamUtil.WriteInt(os, m.type_);
            Lib.WriteIntArray(os, m.addParam_);
            StreamUtil.WriteInt(os, m.lv_);
            StreamUtil.WriteInt(os, m.exp_);
            StreamUtil.WriteInt(os, m.racialLv_);
            StreamUtil.WriteByte(os, 0);
            StreamUtil.WriteInt(os, -1);
        });
        Assert.Throws<IOException>(() => new Monster().UnPackReceiveData(new ByteArrayInputStream(head)));
    }
}
