using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what the window shows to a PNG file, creating its folder.</summary>
public static class RaylibScreenshot
{
    /// <summary>Writes the last drawn frame to <paramref name="path"/>; false when the file could not be written.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = RL.LoadImageFromScreen();
        try { return RL.ExportImage(image, full); }
        finally { RL.UnloadImage(image); }
    }
}
