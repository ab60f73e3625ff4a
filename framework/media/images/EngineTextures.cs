using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>The few engine texture calls that images make, in one place.</summary>
internal static class EngineTextures
{
    public static Texture2D CreateBlank(int width, int height, Image.Format format, Image.Filter filter) =>
        throw new NotImplementedException();

    public static Texture2D Decode(byte[] data, Image.Format format, Image.Filter filter) => throw new NotImplementedException();

    public static Texture2D CreateLike(Texture2D texture, int width, int height) => throw new NotImplementedException();

    public static void SetFilter(Texture2D texture, Image.Filter filter) => throw new NotImplementedException();

    public static void Destroy(Texture texture) => throw new NotImplementedException();
}
