using Sward.Engine;

namespace Sward.Desktop.Rendering.Text;

/// <summary>One character laid out: its left edge and line index, relative to the text block.</summary>
internal readonly record struct PlacedGlyph(int Codepoint, float X, int Line, Color Color);
