/// <summary>The player's state: the queue of reward caskets, their opening and their drawing.</summary>
public partial class Player
{
    /// <summary>Casket entries, oldest first; element 0 of each is the kind.</summary>
    public Vector reserveCasket_ = new();

    public void AddReserveCasketNormal(int[] info) => throw new NotImplementedException();

    public void AddReserveCasketBattle(object[] obj) => throw new NotImplementedException();

    public void AddReserveCasketEgg(Egg egg) => throw new NotImplementedException();

    public void RemoveReserveCasket() => throw new NotImplementedException();

    /// <summary>One frame of opening casket <paramref name="index"/>; true when it is finished.</summary>
    public bool ProReserveCasket(int[] scr, int index, Vector capture) => throw new NotImplementedException();

    public void DrawReserveCasket(Graphics g, int casketIndex, int x, int y, int[] scr) => throw new NotImplementedException();

    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y) => throw new NotImplementedException();

    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y, int easingLength, int easingFrame) => throw new NotImplementedException();

    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y, int easingLength, int easingFrame, int anchor, bool showFrame) => throw new NotImplementedException();
}
