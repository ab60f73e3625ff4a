/*
 * Checks the lists of things to draw: inserting fills an int record and stores an optional object
 * beside it, and Zsort puts the records in depth order. Sorting moves records but not objects, so
 * each record keeps the index of its object, which ObjectOf follows. Record reads by current
 * position, which is insertion order before a sort and draw order after it.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class DrawListTests : UiState
{
    int[] Record(int position) => state_.gameObjects_[AppData.ZLIST_NORMAL][position];

    object ObjectOf(int[] record) => state_.gameOptObj_[AppData.ZLIST_NORMAL][record[AppData.GOBJP_INDEX]];

    /// <summary>
    /// Both entries of depth 10 must stay in the order they were inserted, and int.MaxValue must
    /// still sort last. Frame and x are set to i and 3 × i so that a record can be matched to its
    /// name afterwards.
    /// </summary>
    [Fact]
    public void SortingKeepsInsertionOrderForEqualDepthsAndLeavesPositionsInTheDepthSlots()
    {
        string[] names = ["front", "back a", "last", "back b", "middle"];
        int[] depths = [50, 10, int.MaxValue, 10, 30];
        for (int i = 0; i < names.Length; i++)
        {
            state_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_COM, depths[i], 7, i, i * 3, 0, names[i]);
        }
        state_.Zsort(AppData.ZLIST_NORMAL);

        string[] order = [.. Enumerable.Range(0, 5).Select(i => (string)ObjectOf(Record(i)))];
        Assert.Equal(["back a", "back b", "middle", "front", "last"], order);
        for (int i = 0; i < 5; i++)
        {
            int[] r = Record(i);
            // Sorting overwrites the depth with the position, so 10, 10, 30, 50 and int.MaxValue
            // become 0 to 4 and the depths given at insertion are gone.
            Assert.Equal(i, r[AppData.GOBJP_DEPTH]);
            // Each record still carries its own slots and finds its own object.
            Assert.Equal(Array.IndexOf(names, (string)ObjectOf(r)), r[AppData.GOBJP_FRAME]);
            Assert.Equal(r[AppData.GOBJP_FRAME] * 3, r[AppData.GOBJP_X]);
        }
    }

    /// <summary>
    /// Slots left out of a call get 0, -1 or 255, and the last slot is the object index, counting
    /// up from 0 with each insert. The form taking only depth, x, y and an object also sets the id
    /// and the two slots after the depth to -1.
    /// </summary>
    [Fact]
    public void TheShortFormsFillTheirDefaults()
    {
        var figure = new object();
        state_.InsertGameObject(AppData.ZLIST_TMP, AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12);
        state_.InsertGameObject(AppData.ZLIST_TMP, AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12, 4);
        state_.InsertGameObject(AppData.ZLIST_TMP, AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12, 4, 3);
        state_.InsertGameObject(AppData.ZLIST_TMP, AppData.GOBJTYPE_SHIP, 7, 8, 9, figure);
        int[][] r = state_.gameObjects_[AppData.ZLIST_TMP];
        Assert.Equal([AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12, 0, -1, 255, 0], r[0]);
        Assert.Equal([AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12, 4, -1, 255, 1], r[1]);
        Assert.Equal([AppData.GOBJTYPE_CREW, 5, 1, 2, 9, 11, 12, 4, 3, 255, 2], r[2]);
        Assert.Equal([AppData.GOBJTYPE_SHIP, -1, 7, -1, -1, 8, 9, 0, -1, 255, 3], r[3]);
        // An insert without an object still uses up an index, which keeps both arrays in step.
        Assert.Null(state_.gameOptObj_[AppData.ZLIST_TMP][0]);
        Assert.Same(figure, state_.gameOptObj_[AppData.ZLIST_TMP][3]);
    }

    [Fact]
    public void AFullListGrowsByAHundredAndKeepsItsRecordsAndObjects()
    {
        var objects = new object[101];
        for (int i = 0; i < 101; i++)
        {
            objects[i] = new object();
            // Depth 200 - i falls as i rises, so the last insert, with depth 100, must come first
            // once sorted.
            state_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_GAME, i, 200 - i, 0, 0, i, 0, 0, -1, 255, objects[i]);
        }
        Assert.Equal(200, state_.gameObjects_[AppData.ZLIST_NORMAL].Length);
        Assert.Equal(200, state_.gameOptObj_[AppData.ZLIST_NORMAL].Length);
        Assert.Equal(101, state_.gameObjectSize_[AppData.ZLIST_NORMAL]);
        // The 99 unused places must hold full-length records too, not nulls.
        Assert.All(state_.gameObjects_[AppData.ZLIST_NORMAL], r => Assert.Equal(AppData.GOBJP_END, r.Length));
        for (int i = 0; i < 101; i++)
        {
            Assert.Equal(i, Record(i)[AppData.GOBJP_ID]);
            Assert.Same(objects[i], ObjectOf(Record(i)));
        }

        state_.Zsort(AppData.ZLIST_NORMAL);
        Assert.Equal(100, Record(0)[AppData.GOBJP_ID]);
        Assert.Same(objects[100], ObjectOf(Record(0)));
    }

    /// <summary>
    /// Clearing resets counts only, for one list or for all four.
    /// </summary>
    [Fact]
    public void ClearingEmptiesTheCountsAndSortingAnEmptyListDoesNothing()
    {
        state_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_COM, 0, 3, 0, 0, 0, 0);
        state_.InsertGameObject(AppData.ZLIST_OFFSCREEN1, AppData.GOBJTYPE_COM, 0, 3, 0, 0, 0, 0);
        state_.ClearZSortObjects(AppData.ZLIST_OFFSCREEN1);
        Assert.Equal([1, 0, 0, 0], state_.gameObjectSize_);
        state_.ClearZSortObjects();
        Assert.Equal([0, 0, 0, 0], state_.gameObjectSize_);

        long[] keys = state_.gameObjectDepth_;
        state_.Zsort(AppData.ZLIST_NORMAL);
        // With a count of 0 the sort must leave the key array and the old record alone: its depth
        // is still 3, where a sort would have written position 0.
        Assert.Same(keys, state_.gameObjectDepth_);
        Assert.Equal(3, Record(0)[AppData.GOBJP_DEPTH]);
    }
}
