using Tidewake.Engine.Text;

namespace Tidewake.Engine.Graphics;

/// <summary>Immediate-mode GUI drawing on the screen: groups that clip and move the origin, textures and text labels.</summary>
/// <remarks>GUI coordinates are screen pixels with (0, 0) at the top-left, relative to the innermost open group; drawing
/// outside the group is clipped. Groups close by themselves at the end of a repaint. GUI drawing neither tests nor
/// writes depth or stencil.</remarks>
public static class Gui
{
    private static readonly Stack<RectF> groups = new();
    private static Material? blended, opaque;
    private static GuiStyle? defaultStyle;

    /// <summary>Opens a group: later drawing is relative to its corner and clipped to it.</summary>
    public static void BeginGroup(RectF rect)
    {
        RectF parent = CurrentGroup;
        var absolute = new RectF(parent.X + rect.X, parent.Y + rect.Y, rect.Width, rect.Height);
        groups.Push(absolute);
        clips.Push(Intersect(absolute, CurrentClip));
    }

    /// <summary>Closes the innermost group.</summary>
    /// <exception cref="InvalidOperationException">No group is open.</exception>
    public static void EndGroup()
    {
        if (groups.Count == 0) throw new InvalidOperationException("EndGroup without an open group.");
        groups.Pop();
        clips.Pop();
    }

    /// <summary>Draws part of a texture into a rectangle; texCoords are texture coordinates (x, y from the bottom-left).</summary>
    public static void DrawTexture(RectF position, Texture texture, RectF texCoords, bool alphaBlend)
    {
        if (texture.IsDestroyed || !BeginDraw(alphaBlend ? Blended : Opaque, texture)) return;
        RectF at = Absolute(position);
        float top = Gpu.TargetHeight - at.Y, bottom = Gpu.TargetHeight - at.Bottom;
        Immediate.Begin(PrimitiveKind.Quads);
        Immediate.Color(Rgba.White);
        Immediate.TexCoord(texCoords.X, texCoords.Y);
        Immediate.Vertex(at.X, bottom, 0);
        Immediate.TexCoord(texCoords.Right, texCoords.Y);
        Immediate.Vertex(at.Right, bottom, 0);
        Immediate.TexCoord(texCoords.Right, texCoords.Bottom);
        Immediate.Vertex(at.Right, top, 0);
        Immediate.TexCoord(texCoords.X, texCoords.Bottom);
        Immediate.Vertex(at.X, top, 0);
        Immediate.End();
        EndDraw();
    }

    /// <summary>Fills a rectangle with a colour, blended.</summary>
    internal static void Fill(RectF position, Rgba colour)
    {
        if (!BeginDraw(Blended, null)) return;
        RectF at = Absolute(position);
        float top = Gpu.TargetHeight - at.Y, bottom = Gpu.TargetHeight - at.Bottom;
        Immediate.Begin(PrimitiveKind.Quads);
        Immediate.Color(colour);
        Immediate.Vertex(at.X, bottom, 0);
        Immediate.Vertex(at.Right, bottom, 0);
        Immediate.Vertex(at.Right, top, 0);
        Immediate.Vertex(at.X, top, 0);
        Immediate.End();
        EndDraw();
    }

    /// <summary>Draws a text in a style, from the rectangle's top-left, clipped to the group.</summary>
    public static void Label(RectF position, string text, GuiStyle style) => GlyphPainter.Label(Absolute(position), CurrentClip, text, style);


    /// <summary>The default label style.</summary>
    public static GuiStyle DefaultStyle => defaultStyle ??= new GuiStyle();

    private static readonly Stack<RectF> clips = new();

    private static RectF CurrentGroup => groups.Count > 0 ? groups.Peek() : new RectF(0, 0, Gpu.TargetWidth, Gpu.TargetHeight);

    /// <summary>The clip rectangle of the innermost group, in absolute GUI coordinates.</summary>
    internal static RectF CurrentClip => clips.Count > 0 ? clips.Peek() : new RectF(0, 0, Gpu.TargetWidth, Gpu.TargetHeight);

    /// <summary>A rectangle of the innermost group in absolute GUI coordinates.</summary>
    internal static RectF Absolute(RectF rect)
    {
        RectF group = CurrentGroup;
        return new RectF(group.X + rect.X, group.Y + rect.Y, rect.Width, rect.Height);
    }

    /// <summary>Sets up a GUI draw into the screen: pixel matrix, scissor at the group's clip, the pass and texture.</summary>
    /// <returns>False when the clip is empty and nothing would show.</returns>
    internal static bool BeginDraw(Material material, Texture? texture)
    {
        RectF clip = CurrentClip;
        if (Gpu.Skipping || clip.Width <= 0 || clip.Height <= 0) return false;
        material.MainTexture = texture;
        material.SetPass(0);
        Immediate.PushMatrix();
        Immediate.LoadPixelMatrix();
        int left = (int)MathF.Floor(clip.X), right = (int)MathF.Ceiling(clip.Right);
        int top = (int)MathF.Floor(clip.Y), bottom = (int)MathF.Ceiling(clip.Bottom);
        Gpu.Scissor(new RectI(left, Gpu.TargetHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        return true;
    }

    internal static void EndDraw()
    {
        Immediate.PopMatrix();
        Gpu.Scissor(null);
    }

    /// <summary>The material of blended GUI drawing: the texture times the vertex colour.</summary>
    internal static Material Blended => blended ??= new Material(Shader.FromSource(GuiSource("Engine/GUI/Blended", true)));

    private static Material Opaque => opaque ??= new Material(Shader.FromSource(GuiSource("Engine/GUI/Opaque", false)));

    /// <summary>The open groups, to be put back after drawing that happened in between (a dialog's nested loop).</summary>
    internal static (RectF[] Groups, RectF[] Clips) Save() => ([.. groups], [.. clips]);

    /// <summary>Puts back groups taken by <see cref="Save"/>.</summary>
    internal static void Restore((RectF[] Groups, RectF[] Clips) saved)
    {
        groups.Clear();
        clips.Clear();
        foreach (RectF group in saved.Groups.Reverse()) groups.Push(group);
        foreach (RectF clip in saved.Clips.Reverse()) clips.Push(clip);
    }

    /// <summary>Starts a repaint with no group open.</summary>
    internal static void BeginRepaint()
    {
        groups.Clear();
        clips.Clear();
    }

    /// <summary>Closes what the repaint left open.</summary>
    internal static void EndRepaint()
    {
        groups.Clear();
        clips.Clear();
    }

    /// <summary>Forgets the materials of a context that went away.</summary>
    internal static void Reset()
    {
        blended = opaque = null;
        BeginRepaint();
    }

    private static ShaderSource GuiSource(string name, bool blend)
    {
        RenderState state = RenderState.Default with
        {
            Blend = blend ? BlendState.Of(BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha) with { SrcAlpha = BlendFactor.One } : BlendState.Off,
            DepthWrite = false,
            DepthTest = CompareFunction.Always,
            Cull = CullMode.Off,
        };
        return new ShaderSource(name, [], [new ShaderPass(state, ShaderVariant.TextureTimesPrimary, BindsColor: true)]);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        float right = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return new RectF(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
