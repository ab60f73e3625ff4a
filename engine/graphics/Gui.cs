using Tidewake.Engine.Text;

namespace Tidewake.Engine.Graphics;

/// <summary>Immediate-mode GUI drawing on the screen: groups that clip and move the origin, textures and text labels.</summary>
/// <remarks>GUI coordinates are screen pixels with (0, 0) at the top-left, relative to the innermost open group; drawing
/// outside the group is clipped. Groups close by themselves at the end of a repaint.</remarks>
public static class Gui
{
    /// <summary>Opens a group: later drawing is relative to its corner and clipped to it.</summary>
    public static void BeginGroup(RectF rect) => throw new NotImplementedException();

    /// <summary>Closes the innermost group.</summary>
    /// <exception cref="InvalidOperationException">No group is open.</exception>
    public static void EndGroup() => throw new NotImplementedException();

    /// <summary>Draws part of a texture into a rectangle; texCoords are texture coordinates (x, y from the bottom-left).</summary>
    public static void DrawTexture(RectF position, Texture texture, RectF texCoords, bool alphaBlend) => throw new NotImplementedException();

    /// <summary>Draws a text in a style, from the rectangle's top-left, clipped to the group.</summary>
    public static void Label(RectF position, string text, GuiStyle style) => throw new NotImplementedException();

    /// <summary>The font of the default style.</summary>
    public static FontAsset SkinFont => throw new NotImplementedException();

    /// <summary>The default label style.</summary>
    public static GuiStyle DefaultStyle => throw new NotImplementedException();
}
