/// <summary>How a menu screen lives on the form stack: set-up, the per-frame step and its dispatch, and drawing.</summary>
public partial class SubForm
{
    public override bool Init() => throw new NotImplementedException();
    public override bool Update() => throw new NotImplementedException();
    public bool Update(bool flag) => throw new NotImplementedException();
    public override void Draw(Graphics g) => throw new NotImplementedException();
    public void Draw(Graphics g, bool current) => throw new NotImplementedException();
    public void ForceDraw() => throw new NotImplementedException();
    public void SetCamera(float x, float y) => throw new NotImplementedException();
}
