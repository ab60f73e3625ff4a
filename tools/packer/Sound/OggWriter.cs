namespace Tidewake.Packer.Sound;

/// <summary>Encodes mono samples as Ogg Vorbis whose decoded length is exactly the number of samples given.</summary>
public static class OggWriter
{
    /// <summary>The stream's serial number: fixed, so that the same samples always give the same bytes.</summary>
    public const int SERIAL = 0x54494445;

    public static byte[] Encode(float[] samples, int rate) => throw new NotImplementedException();
}
