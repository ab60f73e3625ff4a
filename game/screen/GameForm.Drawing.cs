/// <summary>The game screen's draw step: the top bar, buttons, counters, notices, pop-ups, and the fade or dimming.</summary>
public partial class GameForm
{
    public static int[] pointList_ = [0, 1];
    public static long drawTime_;

    public int oldDrawAreaW_ = -1;
    public int oldDrawAreaH_ = -1;

    public override void Draw(Graphics g) => throw new NotImplementedException();

    void _draw(Graphics g) => throw new NotImplementedException();

    public int AddSubX() => throw new NotImplementedException();

    public int ANCRX(int value) => throw new NotImplementedException();
}
