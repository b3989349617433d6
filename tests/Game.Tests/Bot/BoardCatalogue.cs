using System.Text.Json;

namespace Game.Tests.Bot;

/// <summary>
/// Generates playable catalogues: every level is a comb, one word across the top row with words
/// hanging down from its columns 0, 2, 4 (and 6), so the hanging words cross the top word and
/// never touch each other. Letters are drawn from a seeded generator, so a seed always gives the
/// same level.
/// </summary>
internal static class BoardCatalogue
{
    private const string Alphabet = "ABCDEFGHIKLMNOPRSTUW";

    /// <summary>A content record whose albums hold chapters of the given sizes; level n is generated from seed n.</summary>
    public static string Record(int[][] chapterSizesPerAlbum, params (string Name, string Text)[] dailyPuzzles)
    {
        var next = 1;
        return FromTexts(
            chapterSizesPerAlbum.Select(chapters => chapters.Select(size => Enumerable.Range(0, size).Select(_ => Level(next++)).ToArray()).ToArray()).ToArray(),
            dailyPuzzles);
    }

    /// <summary>A content record holding the given level texts, album by album and chapter by chapter.</summary>
    public static string FromTexts(string[][][] albums, params (string Name, string Text)[] dailyPuzzles) =>
        JsonSerializer.Serialize(new
        {
            LanguageCode = "en",
            _lastUpdatedAtTicks = 0L,
            Albums = albums.Select(chapters => new { Chapters = chapters.Select(texts => new { LevelAssets = texts }) }),
            DailyPuzzles = dailyPuzzles.Select(d => new { d.Name, d.Text }),
        });

    /// <summary>One comb level: the top word carries a coin on its second letter, the first hanging word on its last.</summary>
    public static string Level(int seed)
    {
        var random = new Random(seed);
        while (true)
        {
            var top = RandomLetters(random, 5 + random.Next(3));
            var words = new List<(string Value, bool Vertical, int Row, int Column, int[] Coins)> { (top, false, 0, 0, [1]) };
            for (var column = 0; column < top.Length; column += 2)
            {
                var hanging = top[column] + RandomLetters(random, 2 + random.Next(2));
                words.Add((hanging, true, 0, column, column == 0 ? [hanging.Length - 1] : []));
            }

            var bonus = new[] { RandomLetters(random, 3), RandomLetters(random, 4) };
            var values = words.Select(w => w.Value).Concat(bonus).ToList();
            if (values.Distinct(StringComparer.OrdinalIgnoreCase).Count() != values.Count)
                continue;
            return JsonSerializer.Serialize(new
            {
                letters = WheelLetters(words.Select(w => w.Value)),
                words = words.Select(w => new { word = w.Value, vertical = w.Vertical, rowIndex = w.Row, colIndex = w.Column, coinIndices = w.Coins }),
                bonusWords = bonus,
                rowCount = words.Skip(1).Max(w => w.Value.Length),
                colCount = top.Length,
            });
        }
    }

    // The fewest letters that spell every board word: each letter as often as the word needing it most.
    private static string WheelLetters(IEnumerable<string> words)
    {
        var letters = new List<char>();
        foreach (var word in words)
        {
            foreach (var group in word.GroupBy(c => c))
            {
                for (var have = letters.Count(c => c == group.Key); have < group.Count(); have++)
                    letters.Add(group.Key);
            }
        }

        return new string([.. letters]);
    }

    private static string RandomLetters(Random random, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => Alphabet[random.Next(Alphabet.Length)])]);
}
