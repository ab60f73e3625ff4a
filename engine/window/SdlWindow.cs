using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tidewake.Engine.Window;

/// <summary>The SDL window with its OpenGL 3.3 core context.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const int DefaultWidth = 480, DefaultHeight = 720;

    private SDL_Window* window;
    private SDL_GLContextState* context;

    private SdlWindow() { }

    /// <summary>Starts SDL's video, opens the window and makes its GL context current.</summary>
    /// <exception cref="EngineStartException">No display, or no OpenGL 3.3.</exception>
    public static SdlWindow Open(EngineOptions options, out GL gl)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, options.ProductName);
        if (options.Offscreen)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }
        // A click that brings the window to the front is a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new EngineStartException(
                "Tidewake Isle needs a display and found none (" + SDL_GetError() + "). Run it in a desktop session, " +
                "or set SDL_VIDEO_DRIVER=offscreen to run without one.");
        }

        var opened = new SdlWindow();
        try
        {
            opened.Create(options);
            gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
            CheckVersion(gl);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
        return opened;
    }

    /// <summary>The drawable size in device pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }


    /// <summary>Device pixels per logical pixel.</summary>
    public float Density
    {
        get
        {
            float density = SDL_GetWindowPixelDensity(window);
            return density > 0 ? density : 1;
        }
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Resize(int width, int height) => SDL_SetWindowSize(window, Math.Max(1, width), Math.Max(1, height));

    public void StartTextInput() => SDL_StartTextInput(window);

    public void StopTextInput() => SDL_StopTextInput(window);

    /// <summary>Takes the next event from SDL's queue.</summary>
    public static bool Poll(out SDL_Event e)
    {
        SDL_Event taken;
        bool any = SDL_PollEvent(&taken);
        e = taken;
        return any;
    }

    public void Dispose()
    {
        if (context != null) SDL_GL_DestroyContext(context);
        if (window != null) SDL_DestroyWindow(window);
        context = null;
        window = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void Create(EngineOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        (int width, int height) = options.WindowSize ?? DefaultSize();
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Hidden) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(options.Title, width, height, flags);
        // An OpenGL window fails here, before any context, when the display offers no GL at all.
        if (window == null)
        {
            throw new EngineStartException(
                "Tidewake Isle needs OpenGL 3.3 and could not open a window with it (" + SDL_GetError() + "). On Debian " +
                "and Ubuntu install libgl1-mesa-dri and libegl1; over a remote display, enable its GL extension.");
        }
        SDL_SetWindowMinimumSize(window, 120, 140);

        context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            throw new EngineStartException(
                "Tidewake Isle needs OpenGL 3.3 and could not get it (" + SDL_GetError() + "). On Debian and Ubuntu " +
                "install libgl1-mesa-dri and libegl1.");
        }
        SDL_GL_MakeCurrent(window, context);
        // The loop paces itself; waiting for the display's refresh would only add to the frame time.
        SDL_GL_SetSwapInterval(0);
        // Text input is on only while a text entry is open, so that typing elsewhere raises no text events.
        StopTextInput();
    }

    /// <summary>Portrait 480 x 720, shrunk to fit the display's usable height when that is smaller.</summary>
    private static (int Width, int Height) DefaultSize()
    {
        SDL_Rect usable;
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0) return (DefaultWidth, DefaultHeight);

        // Leave room for the window's title bar and frame.
        int room = usable.h - 64;
        if (room >= DefaultHeight) return (DefaultWidth, DefaultHeight);
        int height = Math.Max(280, room);
        return (height * DefaultWidth / DefaultHeight, height);
    }

    private static void CheckVersion(GL gl)
    {
        gl.GetInteger(GetPName.MajorVersion, out int major);
        gl.GetInteger(GetPName.MinorVersion, out int minor);
        if (major * 10 + minor < 33)
        {
            throw new EngineStartException(
                $"Tidewake Isle needs OpenGL 3.3 and the driver offers {major}.{minor}. On Debian and Ubuntu install libgl1-mesa-dri.");
        }
    }
}
