/// <summary>The dice board: a row of prize cells generated from one level of the dice-board table, some hidden in
/// caskets, the last one the goal.</summary>
public class Dice
{
    public const int STATE_GET = 0;
    public const int STATE_CASKET = 1;
    public const int STATE_CASKET_OPEN = 2;
    public const int STATE_SHOW_FULL = 3;
    public const int STATE_ORVEL_POINT = 4;
    public const int STATE_ORVEL_POINT_FRAME = 5;
    public const int STATE_BACK_MOVE = 6;

    /// <summary>The state of a new cell.</summary>
    public static readonly int[] STATE_DEFAULT = [1, 1, 1, 1, 0, 0, 0];

    /// <summary>Three die values, 1 to 6.</summary>
    public int[] dicePow_;
    /// <summary>Cells in board order, each {{cell info, cell state}, egg or null}.</summary>
    public Vector sheet_;
    /// <summary>The goal prize: {cell info, egg or null}.</summary>
    public object[] goal_;
    public int level_;
    public int pos_;

    /// <summary>A fresh board of level 0 with new die values.</summary>
    public Dice() => throw new NotImplementedException();

    public void CreateSheet(bool init, int level) => throw new NotImplementedException();

    public SugorokuData GetData() => throw new NotImplementedException();

    public Vector GetSheet() => throw new NotImplementedException();

    public object[] GetPosInfo() => throw new NotImplementedException();

    public int[] GetPosState() => throw new NotImplementedException();

    public object[] GetGoalPrize() => throw new NotImplementedException();

    public bool IsGoal() => throw new NotImplementedException();

    /// <summary>A fresh board of the same level, keeping the die values.</summary>
    public void ChangeMap() => throw new NotImplementedException();

    public void DrawOrvelPoint(Graphics g, object[] cell, float x, float y) => throw new NotImplementedException();

    public void DrawObject(Graphics g, object[] cell, float x, float y, int itemOffY, int getFrame, bool front) => throw new NotImplementedException();

    /// <summary>The pictures of the board's level.</summary>
    public ResourceManager LoadResource() => throw new NotImplementedException();

    public void Save(OutputStream os) => throw new NotImplementedException();

    public void Load(InputStream @in) => throw new NotImplementedException();
}
