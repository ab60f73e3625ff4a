/*
 * Puts a drawing context back to its defaults, whatever the previous paint left behind.
 * ResetRender empties the save stacks first, then sets each mode through its setter or field, and
 * rebuilds the matrices last from the values just set.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>Returns the context to its defaults at the start of a paint or a surface; open GL-render brackets survive.</summary>
    public void ResetRender()
    {
        // Made on the first reset and kept, so later resets copy the font values captured then.
        defaultGuiStyle_ ??= new GuiStyle(Gui.DefaultStyle);
        isGuiGroupRect_ = false;
        guiStyle_ ??= new GuiStyle();
        guiStyle_.Font = defaultGuiStyle_.Font;
        guiStyle_.FontSize = defaultGuiStyle_.FontSize;
        guiStyle_.FontStyle = defaultGuiStyle_.FontStyle;
        Font.UnlockLocalizeSetting();
        Font.ClearLocalizeSettings();
        EmptyStacks();
        fontScaleOffsetEnable_ = true;
        ClearImageClip();
        renderCache_.Reset();
        if (IsStencil()) clipEnable_ = true;
        isClipRegionGL = false;
        ClearRenderRect();
        SetRenderMode(OP_REPL, 255, 0);
        flipmode_ = FLIP_NONE;
        SetColor(GetColorOfRGB(0, 0, 0));
        ClearClip();
        renderQueue_ = 0;
        // The screen starts each paint with clipping on; an offscreen context switches it on itself.
        if (!isGUI_ || IsStencil())
        {
            clipEnable_ = isGUI_;
            isClipRegionGL = false;
        }
        TextLayout.SetPictographVisible(true);
        meshId_ = 0;
        SetBlendMode(BLEND_NONE, 0);
        SetOrigin(0, 0);
        font_!.Init();
        scale_ = 100;
        cameraDepth_ = 0;
        setFigureClip_ = false;
        useFigureClip_ = false;
        // The local levels must be dropped before the rebuild below, or UpdateScreenMatrix would
        // still apply the top one.
        localMatrixIndex_ = -1;
        worldMatrix_.Reset();
        localCoordinateMatrix_.Reset();
        localCoordinateCount_ = 0;
        renderCache_.Reset();
        // Comes last because it reads the render rectangle, scale and origin set above.
        UpdateWorldMatrix();
    }

    /// <summary>
    /// Only the counts go to zero, so pushes left open by an earlier paint are forgotten without
    /// restoring their values.
    /// </summary>
    void EmptyStacks()
    {
        renderModeCount_ = 0;
        blendModeCount_ = 0;
        originCount_ = 0;
        fontCount_ = 0;
        clipCount_ = 0;
        clipEnableCount_ = 0;
        renderQueueCount_ = 0;
        autoTextLayoutCount_ = 0;
    }
}
