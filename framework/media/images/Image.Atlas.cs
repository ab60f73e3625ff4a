namespace orvel.lumo.ui;

// Moving an image into and out of a run-time texture atlas.
public partial class Image
{
    public Result SetImageAtlasId(int id) => throw new NotImplementedException();
}
