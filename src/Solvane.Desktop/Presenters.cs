using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Solvane.Desktop;

/// <summary>Gives a canvas of the window's size and shows what is drawn on it.</summary>
interface IPresenter : IDisposable
{
    void Show(Action<SKCanvas> draw);
}

sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    SKSurface? surface;
    (nint Pixels, int Width, int Height) drawnInto;
    SKBitmap? staging;

    public void Show(Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        if (drawnInto != (target->pixels, target->w, target->h))
            Prepare(target);
        draw(surface!.Canvas);
        if (staging is not null)
            SDL_ConvertPixels(
                target->w,
                target->h,
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                staging.GetPixels(),
                staging.RowBytes,
                target->format,
                target->pixels,
                target->pitch
            );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        staging?.Dispose();
    }

    // Nearly every display takes Skia's pixels as they are; any other gets them converted.
    void Prepare(SDL_Surface* target)
    {
        Dispose();
        drawnInto = (target->pixels, target->w, target->h);
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        staging = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? null
            : new(info);
        surface = SKSurface.Create(info, staging?.GetPixels() ?? target->pixels, staging?.RowBytes ?? target->pitch);
    }
}

sealed unsafe class OpenGlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext context) : IPresenter
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;
    const long TextureBudget = 512L << 20;

    /// <summary>OpenGL that is itself run by the processor is slower than drawing there directly.</summary>
    static readonly string[] emulators = ["llvmpipe", "softpipe", "GDI Generic", "Basic Render"];

    GRBackendRenderTarget? target;
    SKSurface? surface;

    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        foreach (
            var channel in (SDL_GLAttr[])
                [SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE]
        )
            SDL_GL_SetAttribute(channel, 8);
    }

    /// <summary>
    /// False on a Linux without a graphics device, where OpenGL can only be emulated: there the game does not start it
    /// to find that out, as the emulator alone loads some fifty megabytes and takes a moment.
    /// </summary>
    public static bool MayBeAccelerated() =>
        !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("SOLVANE_FORCE_OPENGL") == "1"
        || Directory.Exists("/dev/dri")
        || File.Exists("/dev/nvidia0");

    public static OpenGlPresenter? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // Under GLX every name gets an address, and calling the "egl" ones crashes.
        var isEgl = SDL_EGL_GetCurrentDisplay() != 0;
        var functions = IsEmulated()
            ? null
            : GRGlInterface.Create(name => name.StartsWith("egl") && !isEgl ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }
        context.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        return new(window, glContext, context);
    }

    public void Show(Action<SKCanvas> draw)
    {
        if (target?.Width != Screen.Width || target.Height != Screen.Height)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new(Screen.Width, Screen.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        draw(surface!.Canvas);
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    static bool IsEmulated()
    {
        if (Environment.GetEnvironmentVariable("SOLVANE_FORCE_OPENGL") == "1")
            return false;
        var getString = (delegate* unmanaged<uint, sbyte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null || emulators.Any(new string(getString(RendererName)).Contains);
    }
}
