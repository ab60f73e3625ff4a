using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>Captures a draw's state as name bits and writes the shader name and text for it.</summary>
public sealed partial class ShaderBuilder
{
    public const int NAMEBIT_GUI = 1;
    public const int NAMEBIT_SETCLIP = 2;
    public const int NAMEBIT_USECLIP = 4;
    public const int NAMEBIT_MASKMODE = 8;
    public const int NAMEBIT_TEXTURE = 16;
    public const int NAMEBIT_BLEND = 32;
    public const int NAMEBIT_ADD = 64;
    public const int NAMEBIT_SUB = 128;
    public const int NAMEBIT_OPAQUE = 256;
    public const int NAMEBIT_TRANSPARENT = 512;
    public const int NAMEBIT_ALPHATEST = 1024;
    public const int NAMEBIT_OPATRANS1 = 2048;
    public const int NAMEBIT_OPATRANS2 = 4096;
    public const int NAMEBIT_INDEX0 = 8192;
    public const int NAMEBIT_INDEX1 = 16384;
    public const int NAMEBIT_INDEX2 = 32768;
    public const int NAMEBIT_UNTICOLOR = 65536;
    public const int NAMEBIT_CLEAR_COLOR = 131072;
    public const int NAMEBIT_CLEAR_DEPTH = 262144;
    public const int NAMEBIT_CLEAR_STENCIL = 524288;
    public const int NAMEBIT_CLEAR = 917504;

    public bool setClip;
    public bool useClip;
    public bool maskMode;
    public bool useTexture;
    public bool useBlendColor;
    public int renderOperator;
    public int renderSrcAlpha;
    public int renderDstAlpha;
    public bool isGUI;
    public int alphaType;
    public int opaTransOrder;
    public bool untiColor;
    public bool clearDepth;
    public bool clearColor;
    public bool clearStencil;

    internal static Dictionary<int, string> nameCache_ = new();

    public void Init(Graphics g, Image? img, EngineColor[]? colors, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil) => throw new NotImplementedException();

    public int GetNameId() => throw new NotImplementedException();

    public string GetName() => throw new NotImplementedException();

    public static string GetName(int nameBits) => throw new NotImplementedException();

    public string GetCode() => throw new NotImplementedException();

    public static string GetCode(int nameId) => throw new NotImplementedException();

    public EngineShader ToShader() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();
}
