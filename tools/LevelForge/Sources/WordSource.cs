namespace LevelForge.Sources;

/// <summary>Where a word source comes from: the npm registry or a Debian package.</summary>
public enum SourceKind
{
    Npm,
    Debian,
}

/// <summary>One word source the lists are built from, with the version and licence we record.</summary>
public sealed record WordSource(SourceKind Kind, string Name, string Version, string Licence, string Use);
