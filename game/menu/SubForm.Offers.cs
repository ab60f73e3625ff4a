/// <summary>The offer wall, the credit of its medals and the movie that recovers stamina.</summary>
public partial class SubForm
{
    public static SubForm CreateTapjoy() => throw new NotImplementedException();
    public bool ProGetTapJoy() => throw new NotImplementedException();
    public void DrawGetTapJoy(Graphics g) { }
    public bool ProMovieStamina() => throw new NotImplementedException();
    public void DrawMovieStamina(Graphics g) => throw new NotImplementedException();
}
