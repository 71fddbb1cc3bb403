namespace Sward.Engine.Platform;

/// <summary>The drawing surface in pixels and a description of the operating system.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 750;

    public int Height { get; private set; } = 1334;

    public string OperatingSystemDescription { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Set by the host when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
