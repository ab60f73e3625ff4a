/*
 * Paints deck fighters and dropped items at one fixed point and judges them by the box around the
 * painted pixels. A test builds its figures with the DeckBattleWorld helpers, sets the fields that
 * steer the drawing and then calls Paint, which loads the pictures before it draws. PaintedNear,
 * or a comparison of two boxes, gives the verdict.
 */
using Tidewake.Tests.Framework.Rendering;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The deck battle painted with the game's own pictures: fighters stand where they are drawn, a fallen body
/// vanishes in smoke, and a pick-up blinks at the end of its time.</summary>
/// <remarks>Only the person models whose jobs have pictures are drawn here.</remarks>
public sealed class DeckDrawingTests : DeckBattleWorld
{
    const int X = 80, Y = 150;

    PixelProbe.Picture Paint(Action<Graphics> draw) => PixelProbe.Paint(g =>
    {
        DeckContent.LoadPictures(state_);
        draw(g);
    });

    /// <summary>
    /// True when the painted box overlaps the square of the given reach around the point: with x at
    /// 80 and a reach of 40, it must start left of 120 and end right of 40. A null box gives false.
    /// </summary>
    static bool PaintedNear((int Left, int Top, int Right, int Bottom)? bounds, int x, int y, int reach) =>
        bounds is var (l, t, r, b) && l < x + reach && r > x - reach && t < y + reach && b > y - reach;

    [Fact]
    public void APickUpIsDrawnUntilTheLastTenthOfItsTimeAndThenOnAlternateFourTickPeriods()
    {
        // Divided by four, 2188, 2192 and 2196 give 547, 548 and 549, so 2192 lies in a hidden
        // period between two visible ones.
        foreach ((int time, bool shown) in new[] { (2183, true), (2188, true), (2192, false), (2196, true) })
        {
            player_.dropItems_.RemoveAllElements();
            state_.dropItemList_[0].script_[0][0] = 100;
            DeckFighter.CreateMiniItem(player_.dropItems_, 0, 0, 0);
            PixelProbe.Picture picture = Paint(g =>
            {
                foreach (DeckFighter item in player_.dropItems_)
                {
                    item.itemBreakTime_ = time;
                    item.Draw(g, X, Y);
                }
            });
            // Without this check the hidden case would also pass if no item had been created.
            Assert.Equal(1, player_.dropItems_.Size());
            Assert.True(shown == PaintedNear(picture.PaintedBounds(), X, Y, 40), $"at {time} ticks");
        }
    }

    [Fact]
    public void FightersOfEverySideAndSizeAreDrawnWhereTheyStandAndAFallenBodyVanishesInSmoke()
    {
        // One weapon of every type.
        int[] weapons = [.. state_.equipList_.Where(e => e.class_ == EquipData.CLASS_WEAPON).GroupBy(e => e.type_).Select(t => t.First().id_)];
        int[] drawn = [.. Enumerable.Range(0, state_.charList_.Length).Where(m => state_.charList_[m].jobID_ < 4)];
        Human[] people = [.. weapons.Select((w, i) => Person(drawn[i % drawn.Length], w, 20))];
        // The slice throws with fewer than six weapon types; people past the sixth go to the
        // second squad.
        SetLine(0, people[..6]);
        SetLine(1, people[6..]);
        BattleGroup crew = PlayerSquad(0, 2, 2), more = PlayerSquad(1, 2, 4);
        // The id is the old length, which becomes the row's index once it is appended.
        var row = new EnemyGroup { id_ = state_.enemyGroupList_.Length, groupLeader_ = [0, 0] };
        row.data_[0] = [.. state_.enemyModelList_.Select(m => new[] { EnemyGroup.SCR_MONSTER, m.id_ })];
        row.data_[1] = [];
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, row];
        BattleGroup enemies = EnemySquad(row.id_, 4, 2, 20);
        var fighters = crew.line_.Concat(more.line_).Concat(enemies.line_).SelectMany(l => l.Cast<DeckFighter>()).ToList();
        Assert.NotEmpty(fighters);
        foreach (DeckFighter f in fighters)
        {
            // The box is sought around a point 20 above the feet, so it must reach into heights 90
            // to 170.
            Assert.True(PaintedNear(Paint(g => f.Draw(g, X, Y)).PaintedBounds(), X, Y - 20, 40), $"{f.crew_.GetName()} is not drawn");
        }

        DeckFighter fallen = fighters[^1];
        fallen.crew_.battleHP_ = 0;
        fallen.ClearScript();
        fallen.AddCommandDeadEffect(0, 1);
        // ClearScript emptied the queue, so this is the death command just added, and its entries
        // are changed in place.
        int[] death = fallen.GetFirstScript();
        death[6] = 3;
        death[7] = 0;
        death[5] = 3;
        Assert.True(PaintedNear(Paint(g => fallen.Draw(g, X, Y)).PaintedBounds(), X, Y, 40));
    }

    [Fact]
    public void AFighterInAuraStandsInALightThatReachesBeyondItsBody()
    {
        // An enemy shows no gauges unless it is the one being fought, so only the body and the aura are drawn.
        DeckFighter fighter = EnemySquad(0, 4, 2, 20).line_.SelectMany(l => l.Cast<DeckFighter>()).First();
        fighter.auraTime_ = 0;
        var (l, t, r, b) = Paint(g => fighter.Draw(g, X, Y)).PaintedBounds()!.Value;
        bool beyond = false;
        for (int time = 1; time <= 8; time++)
        {
            fighter.auraTime_ = time;
            var (gl, gt, gr, gb) = Paint(g => fighter.Draw(g, X, Y)).PaintedBounds()!.Value;
            Assert.True(gl <= l && gt <= t && gr >= r && gb >= b, "the body is no longer drawn whole");
            // One tick that reaches past the plain body is enough, while the check above holds at
            // each of the eight.
            beyond |= gl < l || gt < t || gr > r || gb > b;
        }
        Assert.True(beyond, $"the aura adds nothing around the body at ({l}, {t}, {r}, {b})");
    }

    [Fact]
    public void AMonsterTheCampaignHuntsWearsAMarkOverItsHead()
    {
        BattleGroup enemies = EnemySquad(0, 4, 2, 20);
        DeckFighter monster = enemies.line_.SelectMany(l => l.Cast<DeckFighter>()).First(f => f.crew_ is Monster);
        EnemyModel model = ((Monster)monster.crew_).GetModel();
        // The flag belongs to the model, not to this fighter, so it is put back even when an
        // assertion throws.
        bool hunted = model.campaignFlag_;
        try
        {
            model.campaignFlag_ = false;
            int top = Paint(g => monster.Draw(g, X, Y)).PaintedBounds()!.Value.Top;
            model.campaignFlag_ = true;
            int marked = Paint(g => monster.Draw(g, X, Y)).PaintedBounds()!.Value.Top;
            // Heights grow downwards, so a mark over the head gives a smaller top.
            Assert.True(marked < top, $"no mark over the monster: its top stays at {top}");
        }
        finally
        {
            model.campaignFlag_ = hunted;
        }
    }
}
