namespace Sward.Desktop.Rendering;

/// <summary>The engine's 0..1 colours as the native library's bytes.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color From(Engine.Color color, float alphaFactor = 1f) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A * alphaFactor));

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
