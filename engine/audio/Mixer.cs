using SDL;
using static SDL.SDL3;

namespace Tidewake.Engine.Audio;

/// <summary>Mixes the playing sources into the sound device on a background thread, keeping a short buffer queued.</summary>
/// <remarks>With no sound device the thread still runs the sources on, in time, and throws the samples away.</remarks>
internal static unsafe class Mixer
{
    public const int Rate = 44100;
    private const int ChunkFrames = 441;
    private const int QueuedFrames = 4410;

    public static readonly object Gate = new();
    private static readonly List<AudioSource> sources = [];
    private static SDL_AudioStream* stream;
    private static Thread? thread;
    private static volatile bool running;

    /// <summary>Sees every mixed chunk (interleaved stereo) on the mixer thread; tests listen to the output here.</summary>
    internal static volatile Action<float[]>? Tap;

    /// <summary>Opens the device (when there is one) and starts the thread.</summary>
    public static void Start()
    {
        if (running) return;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Rate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
            if (stream != null) SDL_ResumeAudioStreamDevice(stream);
        }
        running = true;
        thread = new Thread(Run) { IsBackground = true, Name = "Sound mixer" };
        thread.Start();
    }

    /// <summary>Stops the thread and closes the device.</summary>
    public static void Stop()
    {
        running = false;
        thread?.Join();
        thread = null;
        if (stream != null) SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        lock (Gate) sources.Clear();
    }

    public static void Add(AudioSource source)
    {
        lock (Gate)
        {
            if (!sources.Contains(source)) sources.Add(source);
        }
    }

    public static void Remove(AudioSource source)
    {
        lock (Gate) sources.Remove(source);
    }

    private static void Run()
    {
        var chunk = new float[ChunkFrames * 2];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long framesMixed = 0;
        while (running)
        {
            bool behind = stream != null
                ? SDL_GetAudioStreamQueued(stream) < QueuedFrames * 2 * sizeof(float)
                : framesMixed < clock.Elapsed.TotalSeconds * Rate;
            if (!behind)
            {
                Thread.Sleep(5);
                continue;
            }
            Array.Clear(chunk);
            lock (Gate)
            {
                foreach (AudioSource source in sources) source.MixInto(chunk, ChunkFrames, Rate);
            }
            for (int i = 0; i < chunk.Length; i++) chunk[i] = Math.Clamp(chunk[i], -1f, 1f);
            Tap?.Invoke(chunk);
            if (stream != null)
            {
                fixed (float* data = chunk) SDL_PutAudioStreamData(stream, (IntPtr)data, chunk.Length * sizeof(float));
            }
            framesMixed += ChunkFrames;
        }
    }
}
