/// <summary>The world drawn at 1:1 into the offscreen image, and the re-placing of cursor and camera.</summary>
public partial class GameForm
{
    public Offscreen offGameScreen_;

    public int GetGameWidth() => throw new NotImplementedException();

    public int GetGameHeight() => throw new NotImplementedException();

    public void GameScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode) =>
        throw new NotImplementedException();

    public bool RenderGameScreen(Graphics g, Offscreen offscreen) => throw new NotImplementedException();

    public bool StaticRender(Graphics g, Offscreen offscreen) => true;

    public void UpdateOffscreen() => throw new NotImplementedException();

    public void ResetOffscreen() => ResetOffscreen(true);

    public void ResetOffscreen(bool limit) => throw new NotImplementedException();

    public void InitOffscreen() => ResetOffscreen(true);

    public void ClearAlphaImg()
    {
    }
}
