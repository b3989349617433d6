namespace VeltraneLab;

/// <summary>The game's audio content: sound items and music playlists by name, each as WAV bytes.</summary>
public sealed record SoundBank(IReadOnlyDictionary<string, byte[]> Sounds, IReadOnlyDictionary<string, byte[]> Playlists)
{
    /// <summary>An empty bank: every name is unknown.</summary>
    public static SoundBank Empty { get; } = new(new Dictionary<string, byte[]>(), new Dictionary<string, byte[]>());

    /// <summary>Bytes of all the WAV data held.</summary>
    public long TotalBytes => Sounds.Values.Sum(w => (long)w.Length) + Playlists.Values.Sum(w => (long)w.Length);
}
