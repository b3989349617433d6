using System.Text.Json;
using VeltraneLab;

namespace Game.Tests.Fixtures;

/// <summary>Small catalogues and levels written in code for the content tests.</summary>
public static class ContentFixtures
{
    /// <summary>
    /// A 3 x 3 board: "CAT" across row 0 from column 0, "CUP" down column 0 from row 0 (they share
    /// the C), with bonus words "ACT" and "PAT". Cells (1,1), (1,2), (2,1), (2,2) belong to no word.
    /// </summary>
    public const string CrossingLevelJson =
        """{"letters":"CATUP","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[2]},{"word":"CUP","vertical":true,"rowIndex":0,"colIndex":0}],"bonusWords":["ACT","PAT"],"rowCount":3,"colCount":3}""";

    public static Level CommonLevel(string json = CrossingLevelJson, int globalNumber = 1)
    {
        var level = Level.NewCommonLevel(new LevelData(json));
        level.GlobalNumber = globalNumber;
        level.LocalNumber = globalNumber;
        return level;
    }

    /// <summary>
    /// A content record whose albums hold chapters of the given sizes; level n (global) has the
    /// letters "L{n}" so tests can tell levels apart.
    /// </summary>
    public static string Catalogue(int[][] chapterSizesPerAlbum, params (string Name, string Text)[] dailyPuzzles)
    {
        var next = 1;
        var albums = chapterSizesPerAlbum.Select(chapters => new
        {
            Chapters = chapters.Select(size => new
            {
                LevelAssets = Enumerable.Range(0, size).Select(_ => LevelText("L" + next++)).ToArray(),
            }).ToArray(),
        }).ToArray();
        var record = new
        {
            LanguageCode = "en",
            _lastUpdatedAtTicks = 0L,
            Albums = albums,
            DailyPuzzles = dailyPuzzles.Select(d => new { d.Name, d.Text }).ToArray(),
        };
        return JsonSerializer.Serialize(record);
    }

    public static string LevelText(string letters) =>
        $$"""{"letters":"{{letters}}","words":[{"word":"{{letters[..1]}}","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":[],"rowCount":1,"colCount":1}""";
}
