using Cinevale.Engine;
using SDL;
using SkiaSharp;

namespace Cinevale.Desktop;

/// <summary>Skia drawing on the window's OpenGL context; the render target follows the window's pixel size.</summary>
public sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    // GL_RGBA8: the colour format of the default framebuffer Skia draws into.
    private const uint FramebufferFormat = 0x8058;

    // GL_RENDERER: the name of what draws for the context.
    private const uint RendererName = 0x1F01;

    /// <summary>
    /// Renderers that draw on the processor: Skia's own raster is quicker on the processor than through them, and
    /// they hold a compiler and their own buffers, some 150 MB more.
    /// </summary>
    private static readonly string[] ProcessorRenderers =
    [
        "llvmpipe",
        "softpipe",
        "Software Rasterizer",
    ];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext grContext;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int W, int H) size;

    private GlSurface(
        SDL_Window* window,
        SDL_GLContextState* context,
        GRGlInterface glInterface,
        GRContext grContext
    )
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.grContext = grContext;
    }

    public string Kind => "OpenGL";

    /// <summary>
    /// After a swap the back buffer's pixels are undefined: a frame is painted whole, or not at all while the one
    /// on show is still right.
    /// </summary>
    public bool KeepsPixels => false;

    public bool PixelsKept => false;

    public SKPixmap? Pixels => null;

    /// <summary>Sets the context's wishes; must run before the window is made.</summary>
    public static void PrepareAttributes()
    {
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>The OpenGL surface of a window made with the OpenGL flag, or null with the reason when there is none.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, out string? reason)
    {
        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            reason = SDL3.SDL_GetError();
            return null;
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        if (
            Renderer() is { } renderer
            && ProcessorRenderers.Any(r => renderer.Contains(r, StringComparison.OrdinalIgnoreCase))
        )
        {
            SDL3.SDL_GL_DestroyContext(context);
            reason = $"its renderer {renderer} draws on the processor";
            return null;
        }
        SDL3.SDL_GL_SetSwapInterval(1);
        // Skia asks for every entry point it knows; the EGL ones must not be looked up on a GLX context.
        var glInterface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL3.SDL_GL_GetProcAddress(name)
        );
        var grContext = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || grContext is null)
        {
            glInterface?.Dispose();
            SDL3.SDL_GL_DestroyContext(context);
            reason = "Skia found no usable OpenGL";
            return null;
        }
        reason = null;
        return new GlSurface(window, context, glInterface, grContext);
    }

    /// <summary>The current context's renderer name, or null when the driver does not say.</summary>
    private static string? Renderer()
    {
        var address = SDL3.SDL_GL_GetProcAddress("glGetString");
        if (address == 0)
            return null;
        var name = ((delegate* unmanaged<uint, byte*>)address)(RendererName);
        return name is null
            ? null
            : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)name);
    }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return null;
        if (surface is null || size != (pixelWidth, pixelHeight))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (pixelWidth, pixelHeight);
            target = new GRBackendRenderTarget(
                pixelWidth,
                pixelHeight,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, FramebufferFormat)
            );
            surface = SKSurface.Create(
                grContext,
                target,
                GRSurfaceOrigin.BottomLeft,
                SKColorType.Rgba8888
            );
        }
        return surface?.Canvas;
    }

    public void Present(Damage painted)
    {
        grContext.Flush();
        SDL3.SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        grContext.Dispose();
        glInterface.Dispose();
        SDL3.SDL_GL_DestroyContext(context);
    }
}
