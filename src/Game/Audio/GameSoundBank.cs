using Engine.Audio;

namespace VeltraneLab;

/// <summary>
/// Synthesises every sound the game plays: one item per <see cref="Sfx"/> value, the numbered
/// "LetterSequence1".."LetterSequence8" items, and the "Default" playlist. Nothing is read from
/// disk; the work runs on worker threads and takes a fraction of a second.
/// </summary>
public static class GameSoundBank
{
    /// <summary>The playlist the music controller starts.</summary>
    public const string MusicPlaylist = "Default";

    /// <summary>The name of the n-th letter's item (1-based).</summary>
    public static string LetterItem(int n) => Sfx.LetterSequence + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every sound item name the bank holds.</summary>
    public static IReadOnlyList<string> SoundNames { get; } =
        [.. Enum.GetNames<Sfx>(), .. Enumerable.Range(1, EffectRecipes.LetterSequenceCount).Select(LetterItem)];

    /// <summary>Builds the whole bank; the music and the effects are made side by side.</summary>
    public static SoundBank Build()
    {
        var music = Task.Run(() => WavFile.Encode(MusicLoop.Render(), MusicLoop.SampleRate));
        var sounds = new byte[SoundNames.Count][];
        Parallel.For(0, SoundNames.Count, new ParallelOptions { MaxDegreeOfParallelism = 2 }, i => sounds[i] = MakeSound(SoundNames[i]));
        var byName = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < sounds.Length; i++)
            byName[SoundNames[i]] = sounds[i];
        return new SoundBank(byName, new Dictionary<string, byte[]> { [MusicPlaylist] = music.GetAwaiter().GetResult() });
    }

    private static byte[] MakeSound(string name)
    {
        var buffer = name.StartsWith(nameof(Sfx.LetterSequence), StringComparison.Ordinal) && name.Length > nameof(Sfx.LetterSequence).Length
            ? EffectRecipes.Letter(int.Parse(name.AsSpan(nameof(Sfx.LetterSequence).Length), System.Globalization.CultureInfo.InvariantCulture))
            : EffectRecipes.Make(Enum.Parse<Sfx>(name));
        return WavFile.Encode(SoundShaping.Finish(buffer, SoundShaping.EffectLoudness), buffer.SampleRate);
    }
}
