using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Hosting;
using SDL;

namespace Cinevale.Desktop;

/// <summary>
/// The window's main loop: window events in, game frames paced out, and no frame at all while the window is away.
/// </summary>
public sealed unsafe class DesktopLoop(
    GameWindow window,
    CinevaleGame game,
    SdlInput input,
    AudioOutput audio,
    CloseSignals signals
)
{
    /// <summary>A wall clock that ran this far ahead of the monotonic one between two frames means the machine slept.</summary>
    public const double SleepGapSeconds = 2;

    private readonly WindowActivity activity = new();
    private readonly FramePacer pacer = new(static () => SDL3.SDL_GetTicksNS() / 1e9);
    private readonly FrameDrawer drawer = new(game);
    private bool closing;
    private bool shown;
    private bool exposed;
    private double painted = double.NegativeInfinity;

    /// <summary>Raised once, when the first frame has reached the window.</summary>
    public event Action? FirstPicture;

    /// <summary>Raised after every frame, on the main thread.</summary>
    public event Action? AfterFrame;

    /// <summary>Runs until the game closes, then closes it as the close box does.</summary>
    public void Run()
    {
        var log = game.Runtime.Log;
        game.QuitRequested += () => closing = true;
        SDL_Event e;
        var lastWall = DateTime.UtcNow;
        var lastMono = SDL3.SDL_GetTicksNS();
        while (!closing && !signals.Raised)
        {
            if (activity.Current == Activity.Away)
            {
                // Asleep in the event queue until the window comes back: no frame, no tick, no drawing.
                if (SDL3.SDL_WaitEvent(&e))
                    Handle(e);
                continue;
            }
            while (SDL3.SDL_PollEvent(&e))
                Handle(e);
            if (closing || signals.Raised || activity.Current == Activity.Away)
                continue;
            var unpaced = game.WantsUnpacedFrames;
            var wait = pacer.SecondsUntilNextFrame();
            if (wait > 0.001 && !unpaced)
            {
                if (SDL3.SDL_WaitEventTimeout(&e, (int)(wait * 1000)))
                    Handle(e);
                continue;
            }
            if (Slept(ref lastWall, ref lastMono))
            {
                log.Info("The machine slept: pausing and resuming");
                Transition(activity.SetSuspended(true));
                Transition(activity.SetSuspended(false));
            }
            var due = true;
            game.Frame(
                unpaced ? pacer.BeginUnpacedFrame(out due)
                : game.WantsQuickFrames ? pacer.BeginQuickFrame(out due)
                : pacer.BeginFrame()
            );
            input.AfterFrame();
            var now = SDL3.SDL_GetTicksNS() / 1e9;
            // The first picture and an uncovered window are painted at once; then the slow motion of a scene
            // nobody touches is painted at a lower rate than the frames that step it.
            if (
                due
                && (
                    !shown
                    || exposed
                    || Answering.PaintDue(game.Runtime, activity.Current, now - painted)
                )
            )
            {
                drawer.Draw(window);
                painted = now;
                exposed = false;
            }
            if (!shown)
            {
                shown = true;
                FirstPicture?.Invoke();
            }
            AfterFrame?.Invoke();
        }
        var time = game.Runtime.Time;
        log.Info(
            Invariant.Format(
                "Closing after {0} frames in {1:0.0} s of play",
                time.FrameCount,
                time.UnscaledTime
            )
        );
        audio.SetPlaying(false);
        game.Quit();
    }

    private static bool Slept(ref DateTime lastWall, ref ulong lastMono)
    {
        var wall = DateTime.UtcNow;
        var mono = SDL3.SDL_GetTicksNS();
        var gap = (wall - lastWall).TotalSeconds - (mono - lastMono) / 1e9;
        lastWall = wall;
        lastMono = mono;
        return gap > SleepGapSeconds;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
            case SDL_EventType.SDL_EVENT_TERMINATING:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Transition(activity.SetMinimised(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Transition(activity.SetMinimised(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                Transition(activity.SetHidden(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Transition(activity.SetHidden(false));
                Transition(activity.SetMinimised(window.IsMinimised));
                break;
            case SDL_EventType.SDL_EVENT_WILL_ENTER_BACKGROUND:
                Transition(activity.SetSuspended(true));
                break;
            case SDL_EventType.SDL_EVENT_DID_ENTER_FOREGROUND:
                Transition(activity.SetSuspended(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Transition(activity.SetInputFocus(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Transition(activity.SetInputFocus(false));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                drawer.Invalidate();
                exposed = true;
                break;
            default:
                input.Handle(e);
                break;
        }
    }

    private void Transition(Activity before)
    {
        var now = activity.Current;
        if (now == before)
            return;
        if (now != Activity.Focused)
            input.ReleaseAll();
        if (now == Activity.Away)
        {
            game.SetFocus(false);
            audio.SetPlaying(false);
            return;
        }
        if (before == Activity.Away)
        {
            game.SetFocus(true);
            audio.SetPlaying(true);
            pacer.Reset();
        }
        pacer.FramesPerSecond =
            now == Activity.Focused
                ? FramePacer.FocusedFramesPerSecond
                : FramePacer.BackgroundFramesPerSecond;
    }
}
