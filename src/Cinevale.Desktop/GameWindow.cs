using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using SDL;
using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>The game's one window: made to fit the display in portrait, drawn at its full pixel density.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Share of the display's usable height that the window takes at first start.</summary>
    public const float FirstStartHeightShare = 0.9f;

    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        Handle = handle;
        Surface = surface;
    }

    public SDL_Window* Handle { get; }

    public IWindowSurface Surface { get; }

    /// <summary>Opens the window, or throws <see cref="HostFailure"/> when there is no display.</summary>
    public static GameWindow Open(SurfaceChoice choice, Log log)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_NAME, CinevaleGame.Title);
        // The host handles the close signals itself so that the pause steps run before the exit.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new HostFailure(
                $"{CinevaleGame.Title} found no display to open its window on ({SDL3.SDL_GetError()})."
            );
        var (width, height) = FirstSize();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Window* handle = null;
        IWindowSurface? surface = null;
        if (choice == SurfaceChoice.Auto && !GraphicsDevices.MayExist())
            log.Info("No OpenGL (no graphics device on this machine): drawing in software");
        else if (choice == SurfaceChoice.Auto)
        {
            using var guard = new X11ErrorGuard();
            GlSurface.PrepareAttributes();
            handle = SDL3.SDL_CreateWindow(
                CinevaleGame.Title,
                width,
                height,
                flags | SDL_WindowFlags.SDL_WINDOW_OPENGL
            );
            if (handle is not null)
            {
                surface = GlSurface.TryCreate(handle, out var reason);
                // The server's answers are awaited here, while a refusal is still only noted.
                SDL3.SDL_SyncWindow(handle);
                if (guard.Raised)
                {
                    surface?.Dispose();
                    surface = null;
                    reason = "the display refused an OpenGL context";
                }
                if (surface is null)
                {
                    log.Info($"No OpenGL ({reason}): drawing in software");
                    SDL3.SDL_DestroyWindow(handle);
                    handle = null;
                }
            }
            else
            {
                // A display without OpenGL refuses the window itself; the player's log must still say why.
                log.Info($"No OpenGL ({SDL3.SDL_GetError()}): drawing in software");
            }
        }
        if (handle is null)
        {
            // The window's own pixels, handed to the display as they are: asking for them must not reach for
            // OpenGL again, which is missing or was just refused.
            SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            handle = SDL3.SDL_CreateWindow(CinevaleGame.Title, width, height, flags);
            if (handle is null)
                throw new HostFailure(
                    $"{CinevaleGame.Title} could not open its window ({SDL3.SDL_GetError()})."
                );
            surface = new SoftwareSurface(handle);
        }
        SDL3.SDL_SetWindowMinimumSize(handle, MinimumWidth, MinimumHeight);
        SDL3.SDL_ShowWindow(handle);
        log.Info($"Window {width}x{height}, drawing with {surface!.Kind}");
        return new GameWindow(handle, surface);
    }

    /// <summary>A portrait window of most of the display's height, in the design's proportions.</summary>
    public static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &usable))
            usable = new SDL_Rect { w = 1280, h = 1024 };
        return FitPortrait(usable.w, usable.h, FirstStartHeightShare);
    }

    /// <summary>The largest window of the canvas's shape within a share of the display.</summary>
    public static (int Width, int Height) FitPortrait(
        int displayWidth,
        int displayHeight,
        float share
    )
    {
        var height = displayHeight * share;
        var width = height * Canvas.Width / Canvas.Height;
        if (width > displayWidth * share)
        {
            width = displayWidth * share;
            height = width * Canvas.Height / Canvas.Width;
        }
        return (Math.Max(MinimumWidth, (int)width), Math.Max(MinimumHeight, (int)height));
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (w, h);
        }
    }

    public bool IsMinimised =>
        (SDL3.SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>From a pointer position in window points to pixels, which the viewport works in.</summary>
    public Vector2 PointsToPixels(float x, float y)
    {
        int w,
            h;
        SDL3.SDL_GetWindowSize(Handle, &w, &h);
        var (pw, ph) = PixelSize;
        return new Vector2(w > 0 ? x * pw / w : x, h > 0 ? y * ph / h : y);
    }

    /// <summary>Shows <paramref name="icon"/> (RGBA, <see cref="WindowIcon.Pixels"/> square) as the window's icon.</summary>
    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL3.SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        if (surface is null)
            return;
        SDL3.SDL_SetWindowIcon(Handle, surface);
        SDL3.SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL3.SDL_DestroyWindow(Handle);
        SDL3.SDL_Quit();
    }
}
