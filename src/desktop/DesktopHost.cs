using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>Runs the game in a window: the system's events in, a frame, the world and the interface out.</summary>
public sealed class DesktopHost : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly Window window;
    private readonly GL gl;
    private readonly EventReader events;
    private readonly WorldRenderer world;
    private readonly Painter painter;
    private bool pointerCaptured;
    private bool pointerShown = true;

    /// <summary>Opens the window and begins the run; nothing is drawn until the first frame.</summary>
    public DesktopHost(Func<RunSetup> setup, int width = 1280, int height = 720, bool offscreen = false)
    {
        // The content is read while the window opens and the renderer gets ready, the scenes and what they are built
        // of first.
        RunSetup ready = setup();
        ready.Content.ReadAhead("scenes", "templates", "models");
        window = new Window("Korvanta", width, height, offscreen);
        try
        {
            gl = GL.GetApi(Window.ProcAddress);
            world = new WorldRenderer(gl);
            painter = new Painter(Window.ProcAddress) { DrawCamera = (camera, w, h, sky) => world.DrawPicture(camera, w, h, sky) };
            events = new EventReader(window);
            Run = new Run(ready);
            FitScreen();

            // What the world's first frame at the window's size needs is got ready while the window opens; a window
            // that opens with no pixels, minimised, gets it ready in its first frame instead.
            if (window.PixelSize is { Width: > 0, Height: > 0 } size) world.GetReady(new Letterbox(size.Width, size.Height));
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    public Run Run { get; }

    /// <summary>The world's renderer, whose GPU resources tests count.</summary>
    internal WorldRenderer World => world;

    /// <summary>The interface's painter, which tests tell to paint every frame afresh.</summary>
    internal Painter Painter => painter;

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) PixelSize => window.PixelSize;

    /// <summary>Plays until the window closes or the game quits, at 60 frames a second at most.</summary>
    /// <param name="afterFirstFrame">Told once the first frame is on screen; it may ask to stop there.</param>
    public void Play(Func<bool> quitAsked, Func<bool>? afterFirstFrame = null)
    {
        using SoundOutput? sound = SoundOutput.TryOpen(Run.Mixer);
        bool terminated = false;

        // The system ending the game, Ctrl+C in its terminal and the terminal closing all ask it to end, so all save.
        PosixSignalRegistration[] onEnd = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(ending => PosixSignalRegistration.Create(ending, signal =>
        {
            signal.Cancel = true;
            terminated = true;
        }))];

        // Progress is saved on the way out, even when a fault ends the game.
        try
        {
            var clock = Stopwatch.StartNew();
            double last = clock.Elapsed.TotalSeconds;
            while (true)
            {
                WindowNews news = events.Read(Run);
                if (news.CloseAsked || terminated) break;
                if (news.Focused is { } focused) Run.NoticePause(!focused);
                if (news.Resized) FitScreen();

                double now = clock.Elapsed.TotalSeconds;
                Run.Frame((float)(now - last));
                last = now;
                if (quitAsked()) break;
                FollowPointerCapture();
                if (window.IsMinimised)
                {
                    Thread.Sleep(50);
                    continue;
                }

                Draw();
                window.Swap();
                if (afterFirstFrame is not null)
                {
                    // On screen only once the frame is done: off screen a swap waits for nothing.
                    Finish();
                    if (afterFirstFrame()) break;
                    afterFirstFrame = null;
                }
                double spare = last + FrameSeconds - clock.Elapsed.TotalSeconds;
                if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare - 0.0005));
            }
        }
        finally
        {
            Run.NoticeQuit();
            foreach (PosixSignalRegistration registration in onEnd) registration.Dispose();
        }
    }

    /// <summary>Reads the waiting events and advances one frame by a fixed span, for tools that step by hand.</summary>
    public void Step(float seconds)
    {
        world.Times.Begin(gl);
        WindowNews news = events.Read(Run);
        if (news.Resized) FitScreen();
        Run.Frame(seconds);
        world.Times.Mark("game");
    }

    /// <summary>Draws the current frame into the window's back buffer.</summary>
    public void Draw()
    {
        var box = new Letterbox(window.PixelSize.Width, window.PixelSize.Height);
        world.Draw(box);
        painter.Paint(box);
        world.Times.Mark("interface");
    }

    /// <summary>Draws the current frame and tells what it painted of the interface, back to front.</summary>
    public List<PaintedGraphic> Survey()
    {
        painter.Survey = [];
        try
        {
            Draw();
            return painter.Survey;
        }
        finally
        {
            painter.Survey = null;
        }
    }

    /// <summary>Where the time of a drawn frame goes, when switched on.</summary>
    public PartTimes Times => world.Times;

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => window.Swap();

    /// <summary>
    /// Waits until everything asked of the GPU is done. Off screen a swap shows nothing and so waits for nothing, and
    /// a frame that is timed must wait here to be timed at all.
    /// </summary>
    public void Finish() => gl.Finish();

    /// <summary>Clears the window and nothing more: the cost of a frame that draws nothing.</summary>
    public void DrawBlank()
    {
        gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit | Silk.NET.OpenGL.ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Whether a swap waits for the display.</summary>
    public bool WaitsForDisplay
    {
        set => Window.WaitsForDisplay = value;
    }

    /// <summary>Draws the current frame and writes it as a PNG.</summary>
    public void SavePicture(string path)
    {
        Draw();
        FrameGrab.SavePng(gl, window.PixelSize.Width, window.PixelSize.Height, path);
        window.Swap();
    }

    /// <summary>Draws the current frame and reads its pixels back, as RGBA from the bottom row up.</summary>
    internal byte[] Grab()
    {
        Draw();
        byte[] pixels = FrameGrab.Read(gl, window.PixelSize.Width, window.PixelSize.Height);
        window.Swap();
        return pixels;
    }

    public void Dispose()
    {
        try
        {
            Run.Dispose();
            painter.Dispose();
            world.Dispose();
        }
        finally
        {
            window.Dispose();
        }
    }

    private void FitScreen()
    {
        (int width, int height) = window.PixelSize;
        Screen.Fit(width, height);
        events.Letterbox = new Letterbox(width, height);
    }

    private void FollowPointerCapture()
    {
        if (Input.PointerShown != pointerShown) Window.ShowPointer(pointerShown = Input.PointerShown);
        if (Input.PointerCaptured == pointerCaptured) return;
        pointerCaptured = Input.PointerCaptured;
        window.CapturePointer(pointerCaptured);
    }
}
