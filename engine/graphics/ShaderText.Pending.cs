namespace Tidewake.Engine.Graphics;

/// <summary>Reads the framework's fixed-function shader text; the reader itself comes with the shader builder.</summary>
public static partial class ShaderText
{
    public static ShaderSource Parse(string text) => throw new NotImplementedException();
}
