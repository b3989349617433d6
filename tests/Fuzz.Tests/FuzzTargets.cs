/*
 * Drives the program's parsers with texts generated around well-formed seeds. Each test gives
 * Mutations.Run a callback that passes one text to one reader, accepts a logged or typed refusal,
 * and otherwise uses the result as the game would. An unexpected exception fails the test.
 * Callbacks mostly build their own stores and logs so that one input cannot affect the next; where
 * something outlives a callback, such as a level or a folder, the callback resets it.
 */
using System.Text.Json;
using CsCheck;
using Engine;
using Engine.Raylib.Window;
using Engine.Resources;
using Engine.Storage;
using Microsoft.Extensions.Time.Testing;
using Veltrane.Desktop.Scripting;
using VeltraneLab;

namespace Fuzz.Tests;

/// <summary>
/// Every reader of outside data, fed generated bad inputs: none may crash or hang; a refusal is
/// logged with its "Could not ..." line and gives a safe default that the game can run on.
/// </summary>
public class FuzzTargets
{
    /// <summary>
    /// The board is C A T over a blank, N and O: CAT and NO run across, and TO runs down column 2,
    /// sharing its T and O with them.
    /// </summary>
    private const string Level = """{"letters":"CATNO","words":[{"word":"CAT","vertical":false,"rowIndex":0,"colIndex":0,"coinIndices":[1]},{"word":"NO","vertical":false,"rowIndex":1,"colIndex":1},{"word":"TO","vertical":true,"rowIndex":0,"colIndex":2}],"bonusWords":["ACT","ANT","NOT","TAN"],"rowCount":2,"colCount":3}""";

    /// <summary>
    /// Fits the board in Level. The grid holds character codes: 67, 65, 84 spell CAT, which was
    /// found, and 78 is the N shown by the hint on NO. The 0 stands where no word lies.
    /// </summary>
    private const string PlayedSave = """{"found_words":["CAT","ACT"],"hint_indices":[{"key":"CAT","value":[false,false,false]},{"key":"NO","value":[true,false]},{"key":"TO","value":[false,false]}],"character_grid":[[67,65,84],[0,78,32]]}""";

    /// <summary>
    /// The same board with no word found: the hint on CAT's second letter accounts for the 65 in
    /// the grid. It adds the two fields for coins and the awarded word, so mutations reach those as
    /// well.
    /// </summary>
    private const string DailySave = """{"found_words":[],"hint_indices":[{"key":"CAT","value":[false,true,false]},{"key":"NO","value":[false,false]},{"key":"TO","value":[false,false]}],"character_grid":[[32,65,32],[0,32,32]],"collected_coins":3,"current_awarded_word":"TO"}""";

    /// <summary>
    /// Shared by several tests, which only read it; it holds the one term they may need to name a
    /// level.
    /// </summary>
    private static readonly MemoryResources Resources = new MemoryResources()
        .Add("Localization/en", """{ "common/levelformat": "Level {value}" }""");

    [Fact]
    public void Level_texts()
    {
        Mutations.Run(Mutations.Near(Level, """{"letters":"AB","words":[{"word":"AB","vertical":true,"rowIndex":0,"colIndex":0}],"rowCount":2,"colCount":1}"""), text =>
        {
            using var log = Log.Capture();
            var data = new LevelData(text);
            var level = VeltraneLab.Level.NewCommonLevel(data);
            // An unplayable level is an allowed outcome, but at least one error must explain it.
            if (!level.IsPlayable)
            {
                Assert.Contains(log.Errors, e => e.StartsWith("Could not ", StringComparison.Ordinal));
                return;
            }

            // What the game does with a playable level must work on it.
            var progress = new LevelSave(level);
            Assert.Equal(level.Rows, progress.CharacterGrid.Count);
            // Placing each letter of each word touches every cell the words claim, so a word
            // accepted with a position outside the grid would throw here.
            foreach (var word in level.Words)
            {
                for (var i = 0; i < word.Value.Length; i++)
                    word.PlaceLetterOnCharacterGrid(progress, i);
            }

            // Only the absence of an exception matters: progress on an accepted level must be
            // serializable.
            _ = JSONUtils.ConvertToJsonString(progress.GetSaveData(false), false);
        });
    }

    [Fact]
    public void Level_saves_against_their_level()
    {
        // Built once and used for all inputs, which is why the callback clears Progress at its
        // end.
        var level = VeltraneLab.Level.NewCommonLevel(new LevelData(Level));
        Mutations.Run(Mutations.Near(PlayedSave, DailySave), text =>
        {
            var folder = new MemoryDataFolder();
            var repository = new LevelRepository(Resources, folder, new LocalizationPackage(Resources, "en"));
            var name = repository.GetSaveFileName(level);
            folder.WriteText(name, text);
            using var log = Log.Capture();

            var save = repository.GetLevelSave(level);

            if (save == null)
            {
                Assert.Contains(log.Warnings, w => w.StartsWith("Could not load level save: ", StringComparison.Ordinal));
                Assert.False(folder.Exists(name));
                // A refused save is moved, not lost: its exact text must turn up under a
                // ".refused-" name while the original name becomes free.
                Assert.Contains(folder.Files, f => f.Key.StartsWith(name + ".refused-", StringComparison.Ordinal) && f.Value == text);
                return;
            }

            // Accepted progress fits the board and comes back the same after a save.
            Assert.Equal(level.Rows, save.CharacterGrid.Count);
            Assert.All(save.CharacterGrid, row => Assert.Equal(level.Columns, row.Count));
            level.Progress = save;
            repository.SaveLevel(level);
            var again = repository.GetLevelSave(level);
            // Null here would mean that the repository refuses a save it has just written itself.
            Assert.NotNull(again);
            Assert.Equal(save.FoundWords, again.FoundWords);
            // Without this the next input would meet a level that still carries this one's
            // progress.
            level.Progress = null;
        });
    }

    [Fact]
    public void Statistics_text()
    {
        var settings = GameSettingsReader.Parse(Mutations.SeedFile("GameSettings.json"));
        Mutations.Run(Mutations.Near("""{"HintsUsed":3,"LevelsCompleted":12,"CommonLevelsCompleted":11,"DailyPuzzlesCompleted":1,"BonusWordsFound":7,"SingleHintsCollected":0,"MultiHintsCollected":2,"TargetHintsCollected":1}"""), text =>
        {
            var preferences = new MemoryPreferences();
            preferences.SetString("StatisticsKey", text);
            var repository = new GameRepository(new PreferencesGameStorage(preferences, new LocalizationPackage(Resources, "en")), settings);
            using var log = Log.Capture();

            var statistics = repository.LoadStatistics();

            Assert.NotNull(statistics);
            // Passes on an empty log too, since a mutation may leave the text valid; it only fixes
            // how a complaint must begin.
            Assert.All(log.Lines, l => Assert.StartsWith("Could not ", l.Message, StringComparison.Ordinal));
            // Whatever was recovered from the damaged text must also be fit to save again.
            repository.SaveStatistics(statistics);
        });
    }

    [Fact]
    public void Settings()
    {
        Mutations.Run(Mutations.Near(Mutations.SeedFile("GameSettings.json")), text =>
        {
            GameSettings settings;
            // Only the documented refusal is caught, so another exception type escaping from Parse
            // fails the test.
            try
            {
                settings = GameSettingsReader.Parse(text);
            }
            catch (InvalidGameSettingsException refusal)
            {
                Assert.StartsWith("Could not ", refusal.Message, StringComparison.Ordinal);
                return;
            }

            // An accepted record is one the rules can run on.
            Assert.Empty(GameSettingsReader.FindProblems(settings));
            // The range pattern also rejects NaN, because comparisons with NaN are false.
            Assert.True(settings.LevelCompletedScreenDelay is >= 0f and <= GameSettingsReader.MaxDelaySeconds);
            Assert.All(settings.HintData, h => Assert.True(h.Price >= 0 && h.StartingAmount >= 0));
        });
    }

    [Fact]
    public void Themes()
    {
        Mutations.Run(Mutations.Near(Mutations.SeedFile("Themes.json")), text =>
        {
            using var log = Log.Capture();
            var themes = ThemeSettingsReader.Parse(text);
            // Even a text with no usable theme must yield at least one, so the caller can pick a
            // theme without checking.
            Assert.NotEmpty(themes.Themes);
            Assert.All(log.Lines, l => Assert.StartsWith("Could not ", l.Message, StringComparison.Ordinal));
        });
    }

    [Fact]
    public void Store_records()
    {
        Mutations.Run(Mutations.Near(Mutations.SeedFile("Store.json")), text =>
        {
            using var log = Log.Capture();
            var store = StoreSettingsReader.Parse(text);
            // What the store reads of every product is there, whatever the record held.
            Assert.All(store.AndroidIAPSettings.InApps, p => Assert.False(string.IsNullOrWhiteSpace(p.Id)));
            Assert.All(store.AndroidIAPSettings.InApps, p => Assert.NotNull(p.Reward));
            Assert.NotNull(store.SandboxStore);
            Assert.All(log.Lines, l => Assert.StartsWith("Could not ", l.Message, StringComparison.Ordinal));
        });
    }

    [Fact]
    public void Receipts()
    {
        // JSON nested as strings: the receipt's Payload is JSON text, and its "json" member is
        // JSON text again, hence the doubled escapes. Mutations can therefore break any of the
        // three layers.
        Mutations.Run(Mutations.Near("""{"Store":"GooglePlay","TransactionID":"GPA.1234","Payload":"{\"json\":\"{\\\"orderId\\\":\\\"GPA.1234\\\"}\",\"signature\":\"c2ln\"}"}"""), text =>
        {
            using var log = Log.Capture();
            var receipt = VeltraneManager.ParseOrNew<Receipt>(text, "receipt");
            // Takes whatever the first parse left in Payload, so the second parse must cope with
            // the results of a damaged receipt.
            _ = VeltraneManager.ParseOrNew<PayloadAndroid>(receipt.Payload, "receipt payload");
            Assert.All(log.Lines, l => Assert.StartsWith("Could not ", l.Message, StringComparison.Ordinal));
        });
    }

    [Fact]
    public void Analytics_user_data()
    {
        Mutations.Run(Mutations.Near("""{"VeltraneId":"a1b2","token":"t","installDate":"2026-12-31","sessionCount":4}"""), text =>
        {
            try
            {
                var data = Veltrane.UserData.FromJson(text);
                // Reading the date and writing the record back check that a record accepted by
                // FromJson is usable, even with an odd installDate.
                _ = data.InstallDateUtc;
                _ = data.ToJson();
            }
            catch (JsonException)
            {
                // The documented refusal; the caller logs it and starts a fresh record.
            }
        });
    }

    [Fact]
    public void Localization_files()
    {
        Mutations.Run(Mutations.Near(Mutations.SeedFile("en.json")), text =>
        {
            // The same text serves as both languages, so whichever of the two files the package
            // reads, it meets the mutated one.
            var resources = new MemoryResources().Add("Localization/en", text).Add("Localization/fr", text);
            using var log = Log.Capture();
            var package = new LocalizationPackage(resources, "fr");
            Assert.NotNull(package.GetTranslation("common/levelformat", ("value", "3")));
            // An unknown term must still give some text, because null would reach the code that
            // shows it.
            Assert.NotNull(package.GetTranslation("no/such/term"));
        });
    }

    [Fact]
    public void Window_placement()
    {
        Mutations.Run(Mutations.Near("""{"Width":540,"Height":960,"X":100,"Y":40,"Fullscreen":false}"""), text =>
        {
            var folder = new MemoryDataFolder();
            folder.WriteText(WindowPlacementStore.FileName, text);
            using var log = Log.Capture();
            // Null means the placement was refused, which is a valid outcome with nothing further
            // to check.
            if (new WindowPlacementStore(folder).Load() is not { } placement)
                return;
            Assert.InRange(placement.Width, WindowPlacement.MinWidth, WindowPlacement.MaxSide);
            Assert.InRange(placement.Height, WindowPlacement.MinHeight, WindowPlacement.MaxSide);
        });
    }

    [Fact]
    public void Scripts()
    {
        // The seed mixes moments given as frames, such as 90, with moments in seconds, such as
        // 1.5s, and uses many of the commands so that mutations reach their arguments.
        Mutations.Run(Mutations.Near("90 screenshot a.png\n100 down 540 1306\n1.5s move 445 1401\n2s up\n130 text sit\n140 key Enter\n3.25s click 120 1672\n200 wheel 540 900 -2\n400 quit\n"), text =>
        {
            var (actions, errors) = ScriptParser.Parse(text);
            if (errors.Count > 0)
                return;
            // A moment the script could never reach would stall it for good.
            Assert.All(actions, a => Assert.True(a.Frame >= 0 && (a.Seconds is not { } s || double.IsFinite(s) && s >= 0), $"line {a.Line}"));
        });
    }

    [Fact]
    public void Preferences_file()
    {
        // The store works on a path, so this test needs a real folder; it is made once and removed
        // after the run.
        var folder = Directory.CreateTempSubdirectory("veltrane-fuzz");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var time = new FakeTimeProvider(new DateTimeOffset(2027, 1, 4, 5, 0, 0, TimeSpan.Zero));
            Mutations.Run(Mutations.Near("""{"GameSaveCoinsKey":{"t":"i","v":120},"StatisticsKey":{"t":"s","v":"{}"},"media-music-volume":{"t":"f","v":"0.5"}}"""), text =>
            {
                // Clears what the previous input left. A backup from it could stand in for the
                // current text, and with the clock standing still the files kept aside would pile
                // up under numbered names.
                foreach (var file in folder.GetFiles())
                    file.Delete();
                // Written as a file holds it: a lone surrogate cannot be UTF-8 and becomes U+FFFD.
                File.WriteAllBytes(path, new System.Text.UTF8Encoding(false, false).GetBytes(text));
                using var log = Log.Capture();
                var store = new PreferencesStore(path, time);
                Assert.All(log.Lines, l => Assert.StartsWith("Could not ", l.Message, StringComparison.Ordinal));
                // Whether the text was read, refused or replaced by defaults, the store must still
                // take a value and save it for the next start.
                store.SetInt("GameSaveCoinsKey", 7);
                store.Save();
                Assert.Equal(7, new PreferencesStore(path, time).GetInt("GameSaveCoinsKey"));
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
