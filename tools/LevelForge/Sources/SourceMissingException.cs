namespace LevelForge.Sources;

/// <summary>A word source file is not in the cache; the message names the command that installs it.</summary>
public sealed class SourceMissingException(string path)
    : Exception($"Could not find the word source {path}; install the sources with `{SourceFetcher.InstallHint}`");
