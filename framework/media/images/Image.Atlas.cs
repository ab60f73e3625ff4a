namespace orvel.lumo.ui;

// Moving an image into and out of a run-time texture atlas.
public partial class Image
{
    public Result SetImageAtlasId(int id)
    {
        ImageAtlasManager manager = atlasMan_ ?? ImageAtlasManager.GetInstance();
        if (!manager.enable_) return Result.Failure;
        CheckUse();
        manager.AtlasToImage(this);
        imageAtlasId_ = id;
        if (id == -1) return Result.Success;
        if (image_ == null) return Result.Failure;
        return manager.ImageToAtlas(id, this);
    }
}
