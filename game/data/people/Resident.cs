/*
 * Reads a resident's id, name and icon cell from the data table, then draws that resident by
 * shifting the source rectangle of a shared animation's current frame by iconU_ columns and iconV_
 * rows of 30 pixels.
 */
namespace data;

/// <summary>An island resident met in events and talks, drawn from the resident sheet.</summary>
public class Resident : BaseData
{
    const int SEB_RESIDENT = 66;
    const int CELL = 30;

    public string name_;
    public int iconU_;
    public int iconV_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
    }

    public void Draw(Graphics g, int x, int y)
    {
        ResourceManager res = apdat_.resGame_;
        Seb seb = res.seb[SEB_RESIDENT];
        foreach (int[] sp in seb.GetSprites(seb.GetCurFrame()))
        {
            // A negative texture id would index outside res.img.
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y],
                sp[Seb.SP_U] + iconU_ * CELL, sp[Seb.SP_V] + iconV_ * CELL, sp[Seb.SP_W], sp[Seb.SP_H]);
        }
    }
}
