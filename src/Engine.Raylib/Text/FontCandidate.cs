namespace Engine.Raylib.Text;

/// <summary>A font file to try and where it came from ("bundled", "fontconfig", "system").</summary>
public sealed record FontCandidate(string Path, string Source);
