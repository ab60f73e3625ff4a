namespace Tidewake.Engine.Graphics;

/// <summary>Reads the framework's fixed-function shader text into render states and shader variants, refusing text it does not know.</summary>
/// <remarks>The vocabulary: a named shader with optional properties (2D, Color, Range, Float), one sub-shader with the tags
/// Queue, RenderType and IgnoreProjector, and passes of Lighting, ZWrite, ZTest, Cull, ColorMask, AlphaTest, Blend,
/// BlendOp, Stencil, BindChannels and SetTexture combiner stages. The combiner stages must form one of the programs of
/// <see cref="ShaderVariant"/>; anything else is refused with the line it stands on.</remarks>
public static partial class ShaderText
{
    /// <summary>Reads a whole shader text.</summary>
    /// <exception cref="ShaderTextException">The text is not in the vocabulary.</exception>
    public static ShaderSource Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lexer = new Lexer(text);
        lexer.Expect("Shader");
        var shader = new ShaderReading(lexer.ExpectQuoted());
        lexer.Expect("{");
        while (!lexer.TakeIf("}"))
        {
            Token t = lexer.Take();
            if (Is(t, "Properties") && shader.Properties.Count == 0 && !shader.HasSubShader) ReadProperties(lexer, shader);
            else if (Is(t, "SubShader") && !shader.HasSubShader) ReadSubShader(lexer, shader);
            else throw Unknown(t, "in a shader");
        }
        Token end = lexer.Take();
        if (end.Kind != TokenKind.End) throw Unknown(end, "after the shader");
        if (!shader.HasSubShader) throw new ShaderTextException(end.Line, "the shader has no SubShader");
        return shader.Build();
    }

    static void ReadProperties(Lexer lexer, ShaderReading shader)
    {
        lexer.Expect("{");
        while (!lexer.TakeIf("}"))
        {
            Token nameToken = lexer.Take();
            if (nameToken.Kind != TokenKind.Word) throw Lexer.Unexpected(nameToken, "a property name");
            lexer.Expect("(");
            lexer.ExpectQuoted();
            lexer.Expect(",");
            ShaderProperty property = ReadPropertyKind(lexer, nameToken);
            lexer.Expect(")");
            lexer.Expect("=");
            property = ReadPropertyDefault(lexer, property);
            if (!shader.Properties.TryAdd(property.Name, property)) throw new ShaderTextException(nameToken.Line, "the property " + nameToken.Text + " is declared twice");
        }
    }

    static ShaderProperty ReadPropertyKind(Lexer lexer, Token name)
    {
        Token kind = lexer.Take();
        if (Is(kind, "2D")) return new ShaderProperty(name.Text, ShaderPropertyKind.Texture, Rgba.White);
        if (Is(kind, "Color")) return new ShaderProperty(name.Text, ShaderPropertyKind.Color, Rgba.White);
        if (Is(kind, "Float")) return new ShaderProperty(name.Text, ShaderPropertyKind.Float, Rgba.White);
        if (Is(kind, "Range"))
        {
            lexer.Expect("(");
            lexer.ExpectNumber();
            lexer.Expect(",");
            lexer.ExpectNumber();
            lexer.Expect(")");
            return new ShaderProperty(name.Text, ShaderPropertyKind.Float, Rgba.White);
        }
        throw Unknown(kind, "as a property type");
    }

    static ShaderProperty ReadPropertyDefault(Lexer lexer, ShaderProperty property)
    {
        switch (property.Kind)
        {
            case ShaderPropertyKind.Texture:
                Token colourName = lexer.Take();
                Rgba texel = colourName.Kind == TokenKind.Quoted ? TextureDefault(colourName) : throw Lexer.Unexpected(colourName, "a texture default such as \"white\"");
                lexer.Expect("{");
                lexer.Expect("}");
                return property with { DefaultValue = texel };
            case ShaderPropertyKind.Color:
                return property with { DefaultValue = ReadColour(lexer, null) };
            default:
                float value = lexer.ExpectNumber();
                return property with { DefaultValue = new Rgba(value, 0, 0, 0) };
        }
    }

    static Rgba TextureDefault(Token t) => t.Text.ToLowerInvariant() switch
    {
        "white" => Rgba.White,
        "black" => Rgba.Black,
        "gray" or "grey" => new Rgba(0.5f, 0.5f, 0.5f, 1),
        _ => throw Unknown(t, "as a texture default"),
    };

    /// <summary>Reads "(r,g,b,a)", where a component may be a bracketed float property when properties are given.</summary>
    static Rgba ReadColour(Lexer lexer, ColourReferences? references)
    {
        lexer.Expect("(");
        var c = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (i > 0) lexer.Expect(",");
            if (references != null && lexer.TakeIf("["))
            {
                references.Components[i] = lexer.ExpectWord();
                lexer.Expect("]");
            }
            else
            {
                c[i] = lexer.ExpectNumber();
            }
        }
        lexer.Expect(")");
        return new Rgba(c[0], c[1], c[2], c[3]);
    }

    static void ReadSubShader(Lexer lexer, ShaderReading shader)
    {
        shader.HasSubShader = true;
        lexer.Expect("{");
        while (!lexer.TakeIf("}"))
        {
            Token t = lexer.Take();
            if (Is(t, "Tags") && shader.Passes.Count == 0) ReadTags(lexer, shader);
            else if (Is(t, "Pass")) shader.Passes.Add(ReadPass(lexer, shader));
            else throw Unknown(t, "in a SubShader");
        }
        if (shader.Passes.Count == 0) throw new ShaderTextException(lexer.Peek.Line, "the SubShader has no Pass");
    }

    static void ReadTags(Lexer lexer, ShaderReading shader)
    {
        lexer.Expect("{");
        while (!lexer.TakeIf("}"))
        {
            Token key = lexer.Take();
            if (key.Kind != TokenKind.Quoted) throw Lexer.Unexpected(key, "a quoted tag name");
            lexer.Expect("=");
            Token value = lexer.Take();
            if (value.Kind != TokenKind.Quoted) throw Lexer.Unexpected(value, "a quoted tag value");
            ReadTag(shader, key, value);
        }
        SettleQueueClass(shader, lexer.Peek.Line);
    }

    static void ReadTag(ShaderReading shader, Token key, Token value)
    {
        switch (key.Text)
        {
            case "Queue":
                shader.Queue = QueueNumber(value, out string queueName);
                shader.QueueName = queueName;
                break;
            case "RenderType":
                shader.RenderType = QueueOfRenderType(value);
                break;
            case "IgnoreProjector":
                // The engine casts no projected textures, so it has only the variant that ignores them: "False" asks for
                // one it cannot draw.
                if (value.Text is "False") throw new ShaderTextException(value.Line, "\"IgnoreProjector\"=\"False\" asks for projected textures, which are not drawn");
                if (value.Text is not "True") throw Unknown(value, "as IgnoreProjector");
                break;
            default:
                throw Unknown(key, "as a tag");
        }
    }

    /// <summary>The named queue that a render type classes a shader into.</summary>
    static string QueueOfRenderType(Token value) => value.Text switch
    {
        "Opaque" => "Geometry",
        "TransparentCutout" => "AlphaTest",
        "Transparent" => "Transparent",
        _ => throw Unknown(value, "as a render type"),
    };

    /// <summary>The render type is the class of the render queue: without a "Queue" tag it gives the queue, and with one
    /// both must name the same class, so that a shader is never drawn among pictures of another kind.</summary>
    static void SettleQueueClass(ShaderReading shader, int line)
    {
        if (shader.RenderType == null) return;
        if (shader.QueueName == null)
        {
            shader.Queue = QueueNumber(shader.RenderType);
            return;
        }
        if (!string.Equals(shader.QueueName, shader.RenderType, StringComparison.Ordinal))
        {
            throw new ShaderTextException(line, "the render type does not belong to the queue \"" + shader.QueueName + "\"");
        }
    }

    /// <summary>The queue number of a tag such as "Transparent" or "Transparent-1": a named queue and an optional offset.</summary>
    static int QueueNumber(Token value, out string name)
    {
        string tag = value.Text;
        int split = tag.IndexOfAny(['+', '-']);
        name = split < 0 ? tag : tag[..split];
        int offset = 0;
        if (split >= 0 && !int.TryParse(tag[split..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out offset))
        {
            throw Unknown(value, "as a queue offset");
        }
        if (name is not ("Geometry" or "AlphaTest" or "Transparent")) throw Unknown(value, "as a queue");
        return QueueNumber(name) + offset;
    }

    static int QueueNumber(string name) => name switch
    {
        "Geometry" => RenderState.QueueGeometry,
        "AlphaTest" => RenderState.QueueAlphaTest,
        _ => RenderState.QueueTransparent,
    };

    static bool Is(Token t, string word) => t.Kind == TokenKind.Word && string.Equals(t.Text, word, StringComparison.OrdinalIgnoreCase);

    static ShaderTextException Unknown(Token t, string where) =>
        t.Kind == TokenKind.End ? new(t.Line, "the text ends before a closing '}'") : new(t.Line, t + " is not known " + where);
}
