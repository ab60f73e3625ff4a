/*
 * Reads the block of one "Pass" into a PassReading, command by command. ReadPass loops over the
 * block and ReadPassCommand picks the reader for each command; these take their own arguments from
 * the shared lexer and store the result in the pass. Commands may stand in any order, so the
 * shader variant and the bound channels are settled only after the closing brace. Repeating a
 * setting replaces the earlier one, whereas each SetTexture adds a stage. Words are matched in any
 * case, and an unknown one throws with its line.
 */
namespace Tidewake.Engine.Graphics;

public static partial class ShaderText
{
    /// <summary>
    /// The caller has already taken the word "Pass". The line of the opening brace is kept for
    /// errors that concern the pass as a whole.
    /// </summary>
    static PassReading ReadPass(Lexer lexer, ShaderReading shader)
    {
        var pass = new PassReading();
        Token open = lexer.Expect("{");
        while (!lexer.TakeIf("}"))
        {
            Token t = lexer.Take();
            // This also ends the loop when the text runs out: End is not a word, and Unknown then
            // reports the missing brace.
            if (t.Kind != TokenKind.Word) throw Unknown(t, "in a Pass");
            ReadPassCommand(lexer, shader, pass, t);
        }
        // The variant depends on the full run of stages, and the channel check on whether there
        // are any, so both wait for the end of the block.
        pass.Variant = StageVariant(pass.Stages, open.Line);
        CheckBoundChannels(pass, open.Line);
        return pass;
    }

    static void ReadPassCommand(Lexer lexer, ShaderReading shader, PassReading pass, Token command)
    {
        switch (command.Text.ToLowerInvariant())
        {
            case "lighting":
                // Nothing here is lit: only Off is known.
                ExpectOneOf(lexer, "Lighting", "Off");
                break;
            case "zwrite":
                pass.ZWrite = ReadOnOff(lexer, "ZWrite");
                break;
            case "ztest":
                pass.ZTest = ReadCompare(lexer);
                break;
            case "cull":
                pass.Cull = ReadCull(lexer);
                break;
            case "colormask":
                pass.ColorMask = ReadColorMask(lexer);
                break;
            case "alphatest":
                ReadAlphaTest(lexer, pass);
                break;
            case "blend":
                ReadBlend(lexer, pass);
                break;
            case "blendop":
                // Changes the operation alone, so BlendOp by itself does not turn blending on.
                // ReadBlend carries the operation over when it reads factors, so the two commands
                // may come in either order.
                pass.Blend = pass.Blend with { Op = ReadBlendOperation(lexer) };
                break;
            case "stencil":
                ReadStencil(lexer, pass);
                break;
            case "bindchannels":
                ReadBindChannels(lexer, pass);
                break;
            case "settexture":
                pass.Stages.Add(ReadStage(lexer, shader, command));
                break;
            default:
                throw Unknown(command, "as a pass command");
        }
    }

    /// <summary>
    /// Returns the spelling from the list, not the one in the text: "oFF" comes back as "Off".
    /// Callers can therefore compare the result exactly.
    /// </summary>
    static string ExpectOneOf(Lexer lexer, string command, params string[] words)
    {
        Token t = lexer.Take();
        foreach (string w in words)
        {
            if (Is(t, w)) return w;
        }
        throw Unknown(t, "after " + command);
    }

    static bool ReadOnOff(Lexer lexer, string command) => ExpectOneOf(lexer, command, "On", "Off") == "On";

    /// <summary>Reads a word of a fixed list, in any case, as the value it names.</summary>
    static T ReadNamed<T>(Lexer lexer, Dictionary<string, T> names, string what) where T : struct
    {
        Token t = lexer.Take();
        if (t.Kind != TokenKind.Word) throw Lexer.Unexpected(t, "a " + what);
        // The tables compare ordinally and the word is lowered first, so a key with a capital
        // letter would never be found.
        return names.TryGetValue(t.Text.ToLowerInvariant(), out T value) ? value : throw Unknown(t, "as a " + what);
    }

    static CompareFunction ReadCompare(Lexer lexer) => ReadNamed(lexer, Comparisons, "comparison");

    static readonly Dictionary<string, CompareFunction> Comparisons = new(StringComparer.Ordinal)
    {
        ["never"] = CompareFunction.Never,
        ["less"] = CompareFunction.Less,
        ["equal"] = CompareFunction.Equal,
        ["lequal"] = CompareFunction.LessEqual,
        ["greater"] = CompareFunction.Greater,
        ["notequal"] = CompareFunction.NotEqual,
        ["gequal"] = CompareFunction.GreaterEqual,
        ["always"] = CompareFunction.Always,
    };

    /// <summary>
    /// The last arm stands for "Front" alone, because ExpectOneOf returns one of its three words or
    /// throws. A new word needs its own arm.
    /// </summary>
    static CullMode ReadCull(Lexer lexer) => ExpectOneOf(lexer, "Cull", "Off", "Back", "Front") switch
    {
        "Off" => CullMode.Off,
        "Back" => CullMode.Back,
        _ => CullMode.Front,
    };

    static ColorMask ReadColorMask(Lexer lexer)
    {
        Token t = lexer.Take();
        // "0" is a mask only when it stands alone; within a longer word, as in "R0", it is refused
        // below.
        if (Is(t, "0")) return ColorMask.None;
        if (t.Kind != TokenKind.Word) throw Lexer.Unexpected(t, "a colour mask");
        ColorMask mask = ColorMask.None;
        // Each letter adds its channel, so order and repeats do not matter: "rgb" and "BGR" both
        // give R, G and B without A.
        foreach (char c in t.Text.ToUpperInvariant())
        {
            mask |= c switch
            {
                'R' => ColorMask.R,
                'G' => ColorMask.G,
                'B' => ColorMask.B,
                'A' => ColorMask.A,
                _ => throw Unknown(t, "as a colour mask"),
            };
        }
        return mask;
    }

    /// <summary>
    /// "Off" is stored as a comparison that always passes. Any other comparison must be followed by
    /// its reference number, as in "AlphaTest Greater 0.5", and that holds for "Always" too.
    /// </summary>
    static void ReadAlphaTest(Lexer lexer, PassReading pass)
    {
        if (lexer.TakeIf("Off"))
        {
            pass.AlphaTestCompare = CompareFunction.Always;
            pass.AlphaTestValue = 0;
            return;
        }
        pass.AlphaTestCompare = ReadCompare(lexer);
        pass.AlphaTestValue = lexer.ExpectNumber();
    }

    static void ReadBlend(Lexer lexer, PassReading pass)
    {
        if (lexer.TakeIf("Off"))
        {
            // Replaces the whole state, including an operation that an earlier BlendOp set.
            pass.Blend = BlendState.Off;
            return;
        }
        BlendFactor src = ReadFactor(lexer);
        BlendFactor dst = ReadFactor(lexer);
        // One pair serves colour and alpha alike: "Blend One Zero" uses One and Zero for both,
        // while "Blend One Zero, Zero One" gives alpha its own pair.
        BlendFactor srcAlpha = src, dstAlpha = dst;
        if (lexer.TakeIf(","))
        {
            srcAlpha = ReadFactor(lexer);
            dstAlpha = ReadFactor(lexer);
        }
        pass.Blend = new BlendState(true, src, dst, srcAlpha, dstAlpha, pass.Blend.Op);
    }

    static BlendFactor ReadFactor(Lexer lexer) => ReadNamed(lexer, BlendFactors, "blend factor");

    static readonly Dictionary<string, BlendFactor> BlendFactors = new(StringComparer.Ordinal)
    {
        ["zero"] = BlendFactor.Zero,
        ["one"] = BlendFactor.One,
        ["srccolor"] = BlendFactor.SrcColor,
        ["oneminussrccolor"] = BlendFactor.OneMinusSrcColor,
        ["srcalpha"] = BlendFactor.SrcAlpha,
        ["oneminussrcalpha"] = BlendFactor.OneMinusSrcAlpha,
        ["dstcolor"] = BlendFactor.DstColor,
        ["oneminusdstcolor"] = BlendFactor.OneMinusDstColor,
        ["dstalpha"] = BlendFactor.DstAlpha,
        ["oneminusdstalpha"] = BlendFactor.OneMinusDstAlpha,
    };

    static BlendOp ReadBlendOperation(Lexer lexer) => ReadNamed(lexer, BlendOperations, "blend operation");

    static readonly Dictionary<string, BlendOp> BlendOperations = new(StringComparer.Ordinal)
    {
        ["add"] = BlendOp.Add,
        ["sub"] = BlendOp.Subtract,
        ["revsub"] = BlendOp.ReverseSubtract,
    };

    /// <summary>
    /// Entries may come in any order. Comp and Pass may be left out and then mean Always and Keep,
    /// but Ref is required. "Pass" inside this block names the operation, not a new pass.
    /// </summary>
    static void ReadStencil(Lexer lexer, PassReading pass)
    {
        Token open = lexer.Expect("{");
        // Null tells a missing Ref from "Ref 0", which is valid.
        int? reference = null;
        CompareFunction compare = CompareFunction.Always;
        StencilOp onPass = StencilOp.Keep;
        while (!lexer.TakeIf("}"))
        {
            Token t = lexer.Take();
            if (Is(t, "Ref")) reference = ReadStencilReference(lexer);
            else if (Is(t, "Comp")) compare = ReadCompare(lexer);
            else if (Is(t, "Pass")) onPass = ReadStencilOp(lexer);
            else throw Unknown(t, "in a Stencil block");
        }
        if (reference == null) throw new ShaderTextException(open.Line, "the Stencil block has no Ref");
        pass.Stencil = new StencilState(true, reference.Value, compare, onPass);
    }

    static int ReadStencilReference(Lexer lexer)
    {
        Token t = lexer.Take();
        // NumberStyles.None allows digits only, so "-1" and "+1" fail to parse and just the upper
        // bound is left to check. 256 parses but is refused, and a number too large for an int
        // fails in TryParse.
        if (t.Kind != TokenKind.Word || !int.TryParse(t.Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int value) || value > 255)
        {
            throw Lexer.Unexpected(t, "a stencil reference from 0 to 255");
        }
        return value;
    }

    static StencilOp ReadStencilOp(Lexer lexer) => ReadNamed(lexer, StencilOperations, "stencil operation");

    static readonly Dictionary<string, StencilOp> StencilOperations = new(StringComparer.Ordinal)
    {
        ["keep"] = StencilOp.Keep,
        ["zero"] = StencilOp.Zero,
        ["replace"] = StencilOp.Replace,
        ["incrsat"] = StencilOp.IncrementSaturate,
        ["decrsat"] = StencilOp.DecrementSaturate,
        ["invert"] = StencilOp.Invert,
    };

    /// <summary>
    /// Reads entries of the form Bind "vertex", vertex. The set and the colour flag start afresh,
    /// so a second block replaces the first instead of adding to it. Binding a channel twice
    /// changes nothing.
    /// </summary>
    static void ReadBindChannels(Lexer lexer, PassReading pass)
    {
        lexer.Expect("{");
        pass.BindsColor = false;
        pass.BoundChannels = new HashSet<string>(StringComparer.Ordinal);
        while (!lexer.TakeIf("}"))
        {
            lexer.Expect("Bind");
            Token source = lexer.Take();
            if (source.Kind != TokenKind.Quoted) throw Lexer.Unexpected(source, "a quoted vertex channel");
            lexer.Expect(",");
            Token target = lexer.Take();
            string channel = Channel(source, target);
            pass.BoundChannels.Add(channel);
            if (channel == "color") pass.BindsColor = true;
        }
    }

    /// <summary>A pass that binds its channels itself must bind the positions, and the texture coordinates when it samples
    /// a texture: the program would otherwise read inputs that nothing feeds.</summary>
    static void CheckBoundChannels(PassReading pass, int line)
    {
        if (pass.BoundChannels == null) return;
        if (!pass.BoundChannels.Contains("vertex")) throw new ShaderTextException(line, "BindChannels does not bind the vertex positions");
        // A colour channel that is not bound is no error; it shows only in BindsColor staying
        // false.
        if (pass.Stages.Count > 0 && !pass.BoundChannels.Contains("texcoord"))
        {
            throw new ShaderTextException(line, "BindChannels does not bind the texture coordinates that SetTexture samples with");
        }
    }

    /// <summary>The channel of one binding; each channel of the mesh goes to the input of the same name, nothing else is known.</summary>
    static string Channel(Token source, Token target)
    {
        string channel = source.Text.ToLowerInvariant();
        if (channel is not ("vertex" or "texcoord" or "color")) throw Unknown(source, "as a vertex channel");
        // The target must be an unquoted word equal to the channel, in any case, so binding
        // "color" to texcoord is refused.
        if (!Is(target, channel)) throw Unknown(target, "as the input of the channel " + source);
        return channel;
    }
}
