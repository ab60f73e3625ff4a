namespace Tidewake.Packer.Sound;

/// <summary>Sounds an effect recipe into samples at <see cref="SoundFormat.SAMPLE_RATE"/>.</summary>
public static class EffectRenderer
{
    public static float[] Render(EffectRecipe recipe) => throw new NotImplementedException();
}
