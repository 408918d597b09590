using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Finds out, before any window call, whether a window can open here. The window library crashes the process when
/// there is no display (over SSH, in a container), so the game asks first and can say so in one line.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>What stands in the way of opening a window, or null when a display answers.</summary>
    /// <param name="environment">reads an environment variable (the process's own by default)</param>
    public static string? FindProblem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "no display found (DISPLAY is not set)";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"no display found (the display '{display}' does not answer)";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed, so no window can open";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
