using SDL;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>The connection to the system's windowing.</summary>
internal static unsafe class Display
{
    private const string Missing = "There is no display to open the window on.";

    /// <summary>The share of the screen that the first window may take.</summary>
    private const float LargestShare = 0.9f;

    public static void Connect()
    {
        SDL_SetAppMetadata("Brindlemark", typeof(Display).Assembly.GetName().Version?.ToString(3), "brindlemark");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL falls back to a window that nobody can see.
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"{Missing} ({SDL_GetError()})");
        }
    }

    /// <summary>How much a window should be enlarged for a dense display, or shrunk to fit a small one.</summary>
    public static float FittingScale(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room) || (width * scale <= room.w && height * scale <= room.h))
        {
            return scale;
        }

        return LargestShare * Math.Min((float)room.w / width, (float)room.h / height);
    }
}
