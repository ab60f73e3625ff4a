namespace Tidewake.Engine.Audio;

/// <summary>A sound decoded into memory, loaded from the packaged assets.</summary>
public sealed class AudioClip
{
    private AudioClip() { }

    /// <summary>The clip at a packaged path without its extension ("Data/snd/bgm01" finds "Data/snd/bgm01.ogg"), or null.</summary>
    public static AudioClip? Load(string path) => throw new NotImplementedException();

    /// <summary>The path it was loaded by.</summary>
    public string Name => throw new NotImplementedException();

    /// <summary>Length in seconds.</summary>
    public float Length => throw new NotImplementedException();

    /// <summary>Frees the samples; sources that hold the clip fall silent.</summary>
    public void Unload() => throw new NotImplementedException();
}
