using SDL;
using static SDL.SDL3;

namespace Korvanta.Desktop;

/// <summary>The game's window with its GL 3.3 context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <param name="offscreen">Draws without a display, for tools.</param>
    public Window(string title, int width, int height, bool offscreen = false)
    {
        if (offscreen) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        // Touches arrive as touches, once; the game makes its own touch from the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new StartFailure($"Korvanta needs a display to open its window, and none could be opened ({SDL_GetError()}).");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (offscreen) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(title, width, height, flags);
        if (window is null) throw new StartFailure($"Korvanta could not open its window ({SDL_GetError()}).");
        context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            SDL_DestroyWindow(window);
            throw new StartFailure($"Korvanta needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        }

        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, 640, 360);
    }

    public SDL_WindowID Id => SDL_GetWindowID(window);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels for one unit of the positions that the system reports.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;

    public bool IsMinimised => (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Whether a swap waits for the display; off, frames come as fast as they are drawn.</summary>
    public static bool WaitsForDisplay
    {
        set => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public static nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Hides the pointer and reports only its motion, or sets it free.</summary>
    public void CapturePointer(bool captured) => SDL_SetWindowRelativeMouseMode(window, captured);

    public static void ShowPointer(bool shown) => _ = shown ? SDL_ShowCursor() : SDL_HideCursor();

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
