using Raylib_cs;

namespace Sward.Desktop.Rendering;

/// <summary>Writes what has been drawn this frame to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame's drawing and before it is shown. False when the file could not be written.</summary>
    public static bool SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
