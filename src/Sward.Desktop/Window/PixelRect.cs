namespace Sward.Desktop.Window;

/// <summary>A rectangle of framebuffer pixels, origin at the bottom left, y up (OpenGL's viewport convention).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);
