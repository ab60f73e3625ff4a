/*
 * Checks where a force ends up on the battle field by building small forces of fighters, handing
 * them to the field and reading back the line, slot, place and facing it writes on each fighter.
 * The helpers wrap fighters in the Vector that the field takes without copying them, so a test can
 * read results from its own array as well as from the list. The placing tests call
 * SetForcePosition or SetCannonFormation first, while the line-count test sets the lines by hand
 * to try the queries alone.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>How a force stands on the field: its order, lines, slots and places, the cannon spots and the line queries.</summary>
public sealed class FormationTests : BattleFixture
{
    readonly TestField field_;

    /// <summary>
    /// Created in the constructor body, which runs after BattleFixture's constructor; a field
    /// initialiser would run before it. xUnit builds a new instance for each test, so a changed
    /// triple_ stays within its test.
    /// </summary>
    public FormationTests() => field_ = new TestField();

    /// <summary>
    /// A negative weapon gives a person made without a weapon list. The default sortID of 0 leaves
    /// the force free to be sorted.
    /// </summary>
    SearchFighter Fighter(int weapon, int group = 0, int sortID = 0)
    {
        Character c = weapon < 0 ? Person() : Person([weapon]);
        return new SearchFighter { crew_ = c, groupType_ = group, sortID_ = sortID };
    }

    static Vector Force(params SearchFighter[] fighters)
    {
        var v = new Vector();
        foreach (SearchFighter f in fighters) v.AddElement(f);
        return v;
    }

    /// <summary>
    /// Read in list order, after any sorting; a slot of -1 marks a fighter who takes no place.
    /// </summary>
    static (int, int)[] Slots(Vector v) => v.List.Cast<SearchFighter>().Select(f => (f.lineX_, f.lineY_)).ToArray();

    [Fact]
    public void TheOrderingKeyPutsShortWeaponsFirstAndTheNightmareMonsterLast()
    {
        Assert.Equal(-1, Fighter(EQUIP_SWORD).GetSortkRange());
        Assert.Equal(-1, Fighter(-1).GetSortkRange());
        Assert.Equal(2, Fighter(EQUIP_SPEAR).GetSortkRange());
        Assert.Equal(3, Fighter(EQUIP_WAND).GetSortkRange());
        Assert.Equal(4, Fighter(EQUIP_GUN).GetSortkRange());
        Assert.Equal(4, new SearchFighter { crew_ = Person([EQUIP_WAND], Job.EX_WITCH) }.GetSortkRange());
        Assert.Equal([0, 1, 3], new[] { 0, 1, 2 }.Select(size => new SearchFighter { crew_ = Beast(size) }.GetSortkRange()));
        Monster nightmare = Beast(0);
        // Zero counts as set here: the same size 0 beast has key 0 until this flag makes it 5.
        nightmare.nightmareFlag_ = 0;
        Assert.Equal(5, new SearchFighter { crew_ = nightmare }.GetSortkRange());
    }

    [Fact]
    public void AnUnorderedForceIsSortedByKeyAndAGivenOrderStands()
    {
        SearchFighter gun = Fighter(EQUIP_GUN), sword = Fighter(EQUIP_SWORD), spear = Fighter(EQUIP_SPEAR), fist = Fighter(EQUIP_FIST);
        Vector v = Force(gun, spear, sword, fist);
        field_.SetForcePosition(0, v, true);
        Assert.Equal([-1, -1, 2, 4], v.List.Cast<SearchFighter>().Select(f => f.GetSortkRange()));
        // The list itself is reordered: the gun went in first and comes out last.
        Assert.Same(gun, v.ElementAt(3));

        // A place above 0 anywhere keeps the list as it stands.
        gun.sortID_ = 0;
        // One value above 0 is enough, and it is no sort key: the spear with 1 stays ahead of the
        // sword and fist with 0.
        spear.sortID_ = 1;
        Vector given = Force(gun, spear, sword, fist);
        field_.SetForcePosition(0, given, true);
        Assert.Equal([gun, spear, sword, fist], given.List.Cast<SearchFighter>());
    }

    [Fact]
    public void SixFightersStandTwoToALineInDiagonals()
    {
        // Equal weapons give equal keys, so the sort leaves this order alone and the array's
        // indexes match the list's.
        SearchFighter[] all = Enumerable.Range(0, 6).Select(_ => Fighter(EQUIP_SWORD)).ToArray();
        Vector v = Force(all);
        field_.SetForcePosition(0, v, true);
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)], Slots(v));
        // Spacing 36: x = −100 − 36 × line + slot × 36 / 2; y = 61 − slot × 14.
        Assert.Equal([(-100f, 61f), (-82f, 47f), (-136f, 61f), (-118f, 47f), (-172f, 61f), (-154f, 47f)], all.Select(f => (f.x_, f.y_)));
        Assert.All(all, f => Assert.Equal(1, f.dir_));
        Assert.Equal(((int)all[1].x_, (int)all[1].y_), (all[1].drawX_, all[1].drawY_));

        // The other side mirrors x as 60 − x, so −82 becomes 142, keeps the heights and faces 2.
        field_.SetForcePosition(1, v, true);
        Assert.Equal([(160f, 61f), (142f, 47f), (196f, 61f), (178f, 47f), (232f, 61f), (214f, 47f)], all.Select(f => (f.x_, f.y_)));
        Assert.All(all, f => Assert.Equal(2, f.dir_));

        // With the last argument false the front place is x = 80 instead of −100.
        field_.SetForcePosition(0, v, false);
        Assert.Equal(80f, all[0].x_);
    }

    [Fact]
    public void ASeventhFighterNarrowsTheSpacingAndALoneFighterStandsHalfAStepUp()
    {
        SearchFighter[] all = Enumerable.Range(0, 7).Select(_ => Fighter(EQUIP_SWORD)).ToArray();
        field_.SetForcePosition(0, Force(all), true);
        Assert.Equal((3, 0), (all[6].lineX_, all[6].lineY_));
        Assert.Equal((-100f - 26 * 3 + 8, 61f - 7), (all[6].x_, all[6].y_));
        Assert.Equal(-100f - 26 + 26 / 2, all[3].x_);
    }

    [Fact]
    public void ADeadFighterKeepsItsLineButTakesNoSlotAndStillCountsForTheSpacing()
    {
        SearchFighter[] all = Enumerable.Range(0, 4).Select(_ => Fighter(EQUIP_SWORD)).ToArray();
        all[0].crew_.battleHP_ = 0;
        Vector v = Force(all);
        field_.SetForcePosition(0, v, true);
        Assert.Equal([(0, -1), (0, 0), (1, 0), (1, 1)], Slots(v));
        // Line 0 holds one living fighter: the lone place, 12 in and half a line up.
        Assert.Equal((-88f, 54f), (all[1].x_, all[1].y_));
        Assert.Equal(1, field_.GetForceLineNum(v, 0));
        Assert.Equal([all[1]], field_.GetLineFighter(v, 0).List.Cast<SearchFighter>());
    }

    [Fact]
    public void TripleLinesTakeThePlayersFightersPerLineAndTheirOwnHeights()
    {
        field_.triple_ = true;
        // With triple_ set, this number replaces the usual two to a line. It also divides the
        // spacing: the third of three stands at −100 + 2 × 36 / 3 = −76, the second of four at
        // −100 + 36 / 4 = −91.
        player_.battleForceLineNum_ = 3;
        SearchFighter[] all = Enumerable.Range(0, 6).Select(_ => Fighter(EQUIP_SWORD)).ToArray();
        field_.SetForcePosition(0, Force(all), true);
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)], all.Select(f => (f.lineX_, f.lineY_)));
        Assert.Equal((-100f + 2 * 36 / 3, 67f - 2 * 17), (all[2].x_, all[2].y_));
        player_.battleForceLineNum_ = 4;
        field_.SetForcePosition(0, Force(all), true);
        Assert.Equal((-100f + 36 / 4, 83f - 18), (all[1].x_, all[1].y_));
    }

    [Fact]
    public void CannonFightersTakeTheFixedSpotsMirroredForTheEnemy()
    {
        SearchFighter[] gunners = Enumerable.Range(0, 4).Select(_ => Fighter(EQUIP_SWORD)).ToArray();
        foreach (SearchFighter g in gunners) g.cannonID_ = 0;
        field_.SetCannonFormation(Force(gunners), 0, false);
        // Three spots exist, each with a line of its own; the fourth gunner gets a line but stays
        // at (0, 0) on either side. The enemy's x is 240 − x, so 86 becomes 154.
        Assert.Equal([(86f, 57f), (80f, 40f), (44f, 48f), (0f, 0f)], gunners.Select(f => (f.x_, f.y_)));
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0)], gunners.Select(f => (f.lineX_, f.lineY_)));
        field_.SetCannonFormation(Force(gunners), 1, false);
        Assert.Equal([(154f, 57f), (160f, 40f), (196f, 48f), (0f, 0f)], gunners.Select(f => (f.x_, f.y_)));
        Assert.All(gunners, f => Assert.Equal(2, f.dir_));
    }

    [Fact]
    public void LineCountsKeepGunnersAndFightersApartAndSayWhenAKindIsGone()
    {
        SearchFighter gunner = Fighter(EQUIP_SWORD), fighter = Fighter(EQUIP_SWORD);
        gunner.cannonID_ = 0;
        gunner.lineX_ = 1;
        fighter.lineX_ = 1;
        Vector v = Force(gunner, fighter);
        Assert.Equal((1, 1), (field_.GetForceLineNum(v, 1), field_.GetCannonForceNum(v, 1)));
        // Zero means that the line is empty while a living fighter of the kind stands elsewhere;
        // −1, below, means that none of the kind is left alive in the force.
        Assert.Equal(0, field_.GetForceLineNum(v, 0));
        Assert.Equal(2, field_.GetLineFighter(v, 1).Size());
        fighter.crew_.battleHP_ = 0;
        Assert.Equal(-1, field_._getForceLineNum(v, 1, false));
        Assert.Equal(1, field_._getForceLineNum(v, 1, true));
        Assert.Equal([gunner], field_.GetLineFighter(v, 1).List.Cast<SearchFighter>());
        // Six is the last size with the wide spacing; an empty force gets it too.
        Assert.Equal((36, 36, 26), (field_.GetLineSpace(0), field_.GetLineSpace(6), field_.GetLineSpace(7)));
    }
}
