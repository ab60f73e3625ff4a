using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Force lines: filling them up, joining and leaving, the state tests of the formation screens, and new crew
/// figures with their homes.</summary>
public sealed class ForceTests : WorldFixture
{
    public ForceTests()
    {
        state_.save_ = AppData.NewGameSaveTree();
        SetCurrentShip(Storey(3, 3, 0));
    }

    Human Member(int racialLv = 0) => Figure(new Character { racialLv_ = racialLv });

    /// <summary>A figure made as the game makes one, with its own command queue.</summary>
    new Human Figure(global::Crew crew, sbyte extForce = 1)
    {
        var h = new Human(crew);
        if (crew is Monster) h.isExtForce_ = extForce;
        state_.humans_[0].AddElement(h);
        return h;
    }

    Vector Line(int i) => (Vector)player_.GetForce().ElementAt(i);

    [Fact]
    public void TheLinesGrowToTheShipsForceMaximumAndNeverShrink()
    {
        Assert.Equal(3, player_.GetForce().Size());
        player_.shipExtensionNum_ = 1;
        Assert.Equal(4, player_.GetForce().Size());
        player_.shipExtensionNum_ = 0;
        Assert.Equal(4, player_.GetForce().Size());
        player_.currentShip_ = null!;
        Assert.Equal(1, player_.GetForceMax());
    }
}
