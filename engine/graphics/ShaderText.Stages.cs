/*
 * Reads the SetTexture stages of a pass and finds the shader variant that does the same work.
 * ReadStage reduces each stage to its constant and an evenly spaced combiner text, and checks the
 * properties it names against those already declared. Once the pass is complete, StageVariant
 * compares the stages with the few known runs and throws if none fits. Combiners are matched as
 * exact text and not evaluated, so the spacing made in ReadStage and the strings compared later
 * must stay in step.
 */
namespace Tidewake.Engine.Graphics;

public static partial class ShaderText
{
    /// <summary>The bracketed property names in a constant colour such as "(1,1,1,[_BlendAlpha])".</summary>
    sealed class ColourReferences
    {
        /// <summary>
        /// Indexed in the order r, g, b, a; null marks a component written as a plain number.
        /// </summary>
        public readonly string?[] Components = new string?[4];
    }

    /// <summary>One SetTexture stage as written: its texture, its constant colour and its combiner, spaced evenly.</summary>
    sealed record StageReading(int Line, string Texture, string? ConstantProperty, ColourReferences? ConstantParts, Rgba Constant, string Combine);

    static StageReading ReadStage(Lexer lexer, ShaderReading shader, Token command)
    {
        lexer.Expect("[");
        Token texture = lexer.Take();
        // Works because Parse refuses a Properties block after the SubShader, so the declarations
        // are complete by now.
        RequireProperty(shader, texture, ShaderPropertyKind.Texture);
        lexer.Expect("]");
        lexer.Expect("{");
        string? constantProperty = null;
        ColourReferences? parts = null;
        Rgba constant = Rgba.White;
        if (lexer.TakeIf("ConstantColor")) ReadConstant(lexer, shader, ref constantProperty, ref parts, ref constant);
        lexer.Expect("combine");
        var combine = new List<string>();
        while (!lexer.TakeIf("}"))
        {
            Token t = lexer.Take();
            // Take repeats End forever, so without this check an unclosed stage would add tokens
            // without end.
            if (t.Kind == TokenKind.End) throw Lexer.Unexpected(t, "'}'");
            combine.Add(t.Text);
        }
        // Tokens are joined with single spaces, then tightened at brackets and commas: "previous
        // lerp ( constant ) texture" becomes "previous lerp(constant) texture", the form
        // IsBlendRun looks for. Letter case is kept, so it counts in the match.
        string spaced = string.Join(' ', combine).Replace(" ( ", "(", StringComparison.Ordinal).Replace(" )", ")", StringComparison.Ordinal).Replace(" ,", ",", StringComparison.Ordinal);
        return new StageReading(command.Line, texture.Text, constantProperty, parts, constant, spaced);
    }

    static void ReadConstant(Lexer lexer, ShaderReading shader, ref string? property, ref ColourReferences? parts, ref Rgba constant)
    {
        if (lexer.TakeIf("["))
        {
            Token name = lexer.Take();
            RequireProperty(shader, name, ShaderPropertyKind.Color);
            lexer.Expect("]");
            property = name.Text;
            constant = shader.Properties[name.Text].DefaultValue;
            return;
        }
        // ColourReferences holds names without lines, so the line is noted before the colour is
        // read and lent to the tokens checked below.
        int line = lexer.Peek.Line;
        parts = new ColourReferences();
        constant = ReadColour(lexer, parts);
        foreach (string? part in parts.Components)
        {
            if (part != null) RequireProperty(shader, new Token(TokenKind.Word, part, line), ShaderPropertyKind.Float);
        }
    }

    static void RequireProperty(ShaderReading shader, Token name, ShaderPropertyKind kind)
    {
        if (name.Kind != TokenKind.Word) throw Lexer.Unexpected(name, "a property name");
        // Property names are looked up ordinally, so unlike commands they must match in case.
        if (!shader.Properties.TryGetValue(name.Text, out ShaderProperty? property)) throw new ShaderTextException(name.Line, "the property " + name.Text + " is not declared");
        if (property.Kind != kind) throw new ShaderTextException(name.Line, "the property " + name.Text + " is not of the kind " + kind);
    }

    /// <summary>The variant that carries out a run of stages; a run that matches none is refused.</summary>
    static ShaderVariant StageVariant(List<StageReading> stages, int line)
    {
        if (stages.Count == 0) return ShaderVariant.Primary;
        // A single stage with a ConstantColor is left out even if its combiner does not use it,
        // and ends in the exception below.
        if (stages.Count == 1 && stages[0].ConstantProperty == null && stages[0].ConstantParts == null)
        {
            if (stages[0].Combine == "texture") return ShaderVariant.Texture;
            if (stages[0].Combine == "texture * primary") return ShaderVariant.TextureTimesPrimary;
        }
        if (IsBlendRun(stages)) return ShaderVariant.BlendColorTimesPrimary;
        string written = string.Join("; ", stages.Select(s => "combine " + s.Combine));
        throw new ShaderTextException(stages.Count > 0 ? stages[0].Line : line, "the texture stages (" + written + ") match no shader variant");
    }

    /// <summary>
    /// Recognises the three steps of the BlendColorTimesPrimary program in order: a colour property
    /// times the texture's alpha, a lerp between that and the texture by a float property in the
    /// constant's alpha, and the product with the vertex colour. The lerp's red, green and blue
    /// must be plain numbers.
    /// </summary>
    static bool IsBlendRun(List<StageReading> stages)
    {
        if (stages.Count != 3) return false;
        StageReading toward = stages[0], mix = stages[1], tint = stages[2];
        return toward.ConstantProperty != null && toward.Combine == "constant * texture alpha"
            && mix.ConstantParts != null && mix.ConstantParts.Components[3] != null
            && mix.ConstantParts.Components[0] == null && mix.ConstantParts.Components[1] == null && mix.ConstantParts.Components[2] == null
            && mix.Combine == "previous lerp(constant) texture"
            && tint.ConstantProperty == null && tint.ConstantParts == null && tint.Combine == "previous * primary";
    }
}
