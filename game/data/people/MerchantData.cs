namespace data;

/// <summary>The look of a visitor whom a port building sends aboard: which image of the visitor sheet it wears.</summary>
public class MerchantData : BaseData
{
    /// <summary>Image of the merchant set shared by every visitor (the boat and common parts).</summary>
    const int IMG_COMMON = 100;

    public int imgID_;

    public override void DataLoad(StringArrayStream sa) => imgID_ = sa.GetInt();

    public void Draw(Graphics g, int x, int y, int seb, int frame)
    {
        ResourceManager res = apdat_.resMerchant_;
        foreach (int[] sp in res.seb[seb].GetSprites(frame))
        {
            if (sp == null) continue;
            int texture = sp[Seb.SP_TEX_ID];
            if (texture != 0 && texture != 1) continue;
            Image image = res.img[texture == 0 ? imgID_ : IMG_COMMON];
            g.SetFlipMode((sp[Seb.SP_REVERS_U] != 0 ? Graphics.FLIP_HORIZONTAL : 0) + (sp[Seb.SP_REVERS_V] != 0 ? Graphics.FLIP_VERTICAL : 0));
            g.DrawImage(image, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            g.SetFlipMode(Graphics.FLIP_NONE);
        }
    }
}
