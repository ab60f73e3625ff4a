using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Where a fallen fighter's body lands: the nearest ring of free cells around its squad.</summary>
public sealed class LandingTests : SquadWorld
{
    public LandingTests() : base(5)
    {
    }

    [Fact]
    public void ABodyLandsOnTheOnlyCellOfTheNearestRingThatNoOtherSquadNorPickUpHolds()
    {
        BattleGroup own = Squad(0, 2, 2);
        var f = (DeckFighter)own.line_[0].ElementAt(0);
        foreach (int[] o in new[] { new[] { -1, -1 }, [0, -1], [1, -1], [-1, 0], [1, 0], [-1, 1], [0, 1] }) Squad(1, 2 + o[0], 2 + o[1]);
        int[] c = deck_.GetCellCenter(2, 2);
        DeckFighter.CreateAnalyzeItem(player_.dropItems_, 0, 0, c[0], c[1]);

        for (int i = 0; i < 10; i++) Assert.Equal([3, 3], f.GetDeadPos());
        Assert.All(deck_.mapchips_.SelectMany(r => r), chip => Assert.Equal(1, chip.workFlag_));

        // With the last cell of the ring taken too, the body goes to the next ring out.
        Squad(1, 3, 3);
        int[] far = f.GetDeadPos()!;
        Assert.Equal(2, Math.Max(Math.Abs(far[0] - 2), Math.Abs(far[1] - 2)));
    }

    [Fact]
    public void AFallenCrewMembersBodyIsNotThrownOntoTheCellItFellOn()
    {
        BattleGroup own = Squad(0, 2, 2);
        var f = (DeckFighter)own.line_[0].ElementAt(0);
        foreach (int[] o in new[] { new[] { -1, -1 }, [0, -1], [1, -1], [-1, 0], [1, 0], [-1, 1], [0, 1] }) Squad(1, 2 + o[0], 2 + o[1]);
        // It fell on (3, 3), the ring's one free cell besides its squad's own; its death is under way there.
        int[] c = deck_.GetCellCenter(3, 3);
        f.SetPosition(c[0], c[1], 2);
        own.line_[0].RemoveElementAt(0);
        own.deadFighter_.AddElement(f);
        f.AddCommandDeadEffect(0, 1);

        for (int i = 0; i < 20; i++) Assert.Equal([2, 2], f.GetDeadPos());
    }

    [Fact]
    public void WithNoFreeCellTheBodyFallsWhereItStands()
    {
        BattleGroup own = Squad(0, 0, 0);
        var f = (DeckFighter)own.line_[0].ElementAt(0);
        for (int ay = 0; ay < 5; ay++)
        {
            for (int ax = 0; ax < 5; ax++)
            {
                if (ax + ay > 0) Squad(1, ax, ay);
            }
        }
        int[] c = deck_.GetCellCenter(0, 0);
        DeckFighter.CreateAnalyzeItem(player_.dropItems_, 0, 0, c[0], c[1]);
        Assert.Null(f.GetDeadPos());

        f.AddCommandDeadEffect(0, 1);
        f.Script(0, null!, false, false);
        int[] death = f.GetFirstScript();
        Assert.Equal((0, 0, 1), (death[1], death[2], death[6]));
    }
}
