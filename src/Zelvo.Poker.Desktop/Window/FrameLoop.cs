/*
 * Drives the game frame by frame on the calling thread: each turn empties the event queue, runs
 * the application's frame, draws it and sleeps for the time that is left. Each event goes first to
 * HandleWindowEvent, for quitting and pausing, and then to the input. While the application is
 * paused, only the drawing and the input's ShowState are skipped.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using Zelvo.Ui;
using static SDL.SDL3;

namespace Zelvo.Poker.Desktop;

/// <summary>Runs an application in a window until it quits. Minimised, it still runs its frames, so that a table stays in step.</summary>
internal sealed unsafe class FrameLoop(Application application, GameWindow window)
{
    // A little under the display's period: where the driver waits for the display, that wait sets the pace.
    private const double ShortestFrame = 0.98;

    private readonly Stage stage = Stage.Of(application);
    private SKSizeI drawnSize;

    public void Run()
    {
        using var input = new WindowInput(window, stage.Input);
        while (!application.QuitRequested)
        {
            var startedAt = Stopwatch.GetTimestamp();
            for (SDL_Event happened; SDL_PollEvent(&happened);)
            {
                HandleWindowEvent(happened.Type);
                input.Handle(happened);
            }

            application.RunFrame();
            if (!application.IsPaused)
            {
                Draw();
                input.ShowState();
            }

            Rest(startedAt);
        }
    }

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                application.SetPaused(true);
                break;
            // A minimised window can come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                application.SetPaused(false);
                break;
        }
    }

    private void Draw()
    {
        var size = window.Present(stage.Draw);
        // The first frame is logged too, since drawnSize starts at 0x0 and Present returns at
        // least 1x1.
        if (size != drawnSize)
        {
            drawnSize = size;
            application.Host.Log.Write(LogLevel.Info, $"[Window] Drawing {size.Width}x{size.Height} through {window.DrawnBy}");
        }
    }

    private void Rest(long frameStartedAt)
    {
        // At 60 Hz a frame gets 0.98 / 60 s, about 16.3 ms: after 5 ms of work it sleeps for about
        // 11.3 ms, and after 17 ms not at all.
        var left = TimeSpan.FromSeconds(ShortestFrame / window.RefreshRate) - Stopwatch.GetElapsedTime(frameStartedAt);
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }
}
