/*
 * Draws an animation's layers at a frame onto a Graphics. DrawFrame looks the sprite records up,
 * and Draw takes each one through placing, blending and painting, where an id of 0 or more picks
 * an image and three negative ids draw shapes. A matrix or render mode pushed for a sprite is
 * popped before Draw returns, so the next sprite starts from the caller's state.
 */
namespace orvel.lumo.ui;

// Drawing a frame's sprites through the drawing context.
public partial class Seb
{
    public void Draw(Graphics g, float x, float y, Image?[] img, int lineNo) => DrawFrame(g, x, y, img, currentFrame_, lineNo);

    public void DrawFrame(Graphics g, float x, float y, Image?[] img, int frame, int lineNo)
    {
        // -1 stands for the whole frame: layers are drawn by rising index, so a higher one covers
        // a lower one.
        if (lineNo != -1)
        {
            Draw(g, x, y, img, GetSpriteLocal(frame, lineNo));
            return;
        }
        foreach (int[]? sp in GetSpritesLocal(frame)) Draw(g, x, y, img, sp);
    }

    public void Draw(Graphics g, float x, float y, Image?[] img, int[]? sp)
    {
        // A layer that shows nothing at this frame comes as null.
        if (sp == null) return;
        bool local = g.localMatrixIndex_ >= 0 || g.localCoordinateCount_ >= 1;
        float px = x, py = y;
        if (local) g.PushMatrix(Matrix.TranslateTemporary(sp[SP_TRANS_X], sp[SP_TRANS_Y]));
        else
        {
            px += sp[SP_TRANS_X];
            py += sp[SP_TRANS_Y];
        }
        bool blended = PushBlend(g, sp);
        DrawSprite(g, px, py, img, sp);
        if (blended) g.PopRenderMode();
        if (local) g.PopMatrix();
    }

    static bool PushBlend(Graphics g, int[] sp)
    {
        int blend = sp[SP_BLEND];
        if (blend is < BLEND_ALPHA or > BLEND_SUB) return false;
        int ratio = (sp[SP_COLOR] >> 24) & 0xFF;
        int contextRatio = g.GetRenderModeSrcRatio();
        // An outer ratio scales the sprite's own: 128 under 128 gives 128 * 128 / 255 = 64.
        if (g.GetRenderModeOperator() == Graphics.OP_REPL && contextRatio != 255) ratio = ratio * contextRatio / 255;
        g.PushRenderMode();
        switch (blend)
        {
            // The two ratios add up to 255: a source at 64 leaves the destination 191.
            case BLEND_ALPHA: g.SetRenderMode(Graphics.OP_ADD, ratio, 255 - ratio); break;
            case BLEND_ADD: g.SetRenderMode(Graphics.OP_ADD, ratio, 255); break;
            default: g.SetRenderMode(Graphics.OP_SUB, ratio, 255); break;
        }
        return true;
    }

    static void DrawSprite(Graphics g, float px, float py, Image?[] img, int[] sp)
    {
        int tex = sp[SP_TEX_ID];
        if (tex >= 0)
        {
            DrawTextured(g, px, py, img, sp);
            return;
        }
        // Other negative ids draw nothing and leave the context's colour as it is.
        if (tex is not (TEXID_FRECT or TEXID_RECT or TEXID_LINE)) return;
        int color = sp[SP_COLOR];
        g.SetColor(Graphics.GetColorOfRGB((color >> 16) & 0xFF, (color >> 8) & 0xFF, color & 0xFF));
        switch (tex)
        {
            case TEXID_FRECT: g.FillRect(px, py, sp[SP_W], sp[SP_H]); break;
            case TEXID_RECT: g.DrawRect(px, py, sp[SP_W], sp[SP_H]); break;
            default: g.DrawLine(px, py, px + sp[SP_W], py + sp[SP_H], 1); break;
        }
    }

    static void DrawTextured(Graphics g, float px, float py, Image?[] img, int[] sp)
    {
        int tex = sp[SP_TEX_ID];
        Image? image = tex < img.Length ? img[tex] : null;
        if (image == null)
        {
            // Reported and skipped, so the remaining layers still draw.
            Faults.MissingAsset("image " + tex + " of an animation's pack of " + img.Length);
            return;
        }
        // 0 to 3: 1 mirrors U, 2 mirrors V, 3 both.
        int mirror = sp[SP_REVERS_U] + 2 * sp[SP_REVERS_V];
        if (mirror != 0) g.SetFlipMode(mirror);
        g.DrawImage(image, px, py, sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H]);
        if (mirror != 0) g.SetFlipMode(Graphics.FLIP_NONE);
    }
}
