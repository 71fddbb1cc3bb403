namespace Sward.AssetGen.Audio;

/// <summary>A finished track and the file name it is saved under (assets/Sound/&lt;Name&gt;.wav).</summary>
public sealed record Sound(string Name, Track Track);
