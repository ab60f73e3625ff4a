/// <summary>The buttons over the world: movie stamina heal, high speed, whistle, build assist and crew details.</summary>
public partial class GameForm
{
    public void DrawMovieHealStamina(Graphics g, int x, int y) => throw new NotImplementedException();

    public void DrawHighSpeedButton(Graphics g, int highSpeedX, int highSpeedY) => DrawHighSpeedButton(g, highSpeedX, highSpeedY, loopCounter_);

    public void DrawHighSpeedButton(Graphics g, int highSpeedX, int highSpeedY, int frame) => throw new NotImplementedException();

    public void DrawWhistleButton(Graphics g, int x, int y) => throw new NotImplementedException();

    public void DrawBuildAssistButton(Graphics g) => DrawBuildAssistButton(g, 0, 0);

    public void DrawBuildAssistButton(Graphics g, int x, int y) => throw new NotImplementedException();

    public void DrawDetailsButton(Graphics g) => throw new NotImplementedException();
}
