/*
 * Clicks the export row of the settings popup in the shipped game and checks that memory is saved
 * before the exporter runs, and that the message popup tells success from failure. A delegate in
 * the static SaveExport.Exporter stands in for the real export and notes the state of the
 * preferences when it is called. Since that hook is shared by the process, the class belongs to a
 * collection that does not run in parallel.
 */
using Engine;
using Engine.Storage;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.Storage;

[Collection(nameof(SaveExportRowTests))]
public class SaveExportRowTests
{
    [Theory]
    [InlineData(false, "Your whole save was written to a file in the game's data folder.")]
    [InlineData(true, "The save could not be written. Nothing was changed.")]
    public void The_export_row_saves_what_is_in_memory_then_exports_and_says_how_it_went(bool fails, string message)
    {
        var preferences = new MemoryPreferences();
        var run = ShippedGame.Start(preferences: preferences);
        var exported = 0;
        var savedFirst = false;
        SaveExport.Exporter = () =>
        {
            // The export reads the files: what was in memory is in the store by now.
            savedFirst = !preferences.HasUnsavedChanges;
            exported++;
            return fails ? throw new IOException("disk full") : "/data/veltrane-words-save.json";
        };
        try
        {
            // The row is added before the settings popup is shown, because the click further down
            // looks it up inside that popup.
            SaveExport.AddRow(new MainUi(run.Screens, run.Popups, run.Host.World.Scenes.Active!.Root, run.Host.World.Scenes.Active!.Root));
            // Leaves a change in memory that nothing has saved yet. Without it savedFirst could be
            // true even if the row did not save.
            Singletons.TryGet<GameController>()!.GameSave.AddCoins(7, notify: false);
            // Opened after start-up, so the whole error list can be compared with what the export
            // alone logs.
            using var log = Log.Capture();
            run.Popups.Show(PopupNames.Settings);
            run.Settle();

            run.Host.Click(run.Popups.CurrentPopup!.Node.Find("Column/Container/Panel/Face/" + SaveExport.RowName + "/Control/Button")!);
            run.Settle();

            Assert.Equal(1, exported);
            Assert.Equal(1, run.SoundCount(Sfx.CommonTap));
            Assert.True(savedFirst);
            Assert.Equal(PopupNames.Message, run.Popups.CurrentPopup!.Id);
            Assert.Contains(run.Popups.CurrentPopup.Node.GetComponentsInChildren<Label>(), l => l.Text == message);
            Assert.Equal(fails ? ["Could not export the save: disk full"] : [], log.Errors);
        }
        finally
        {
            // Runs even when an assertion fails, so the delegate does not stay behind in the
            // static hook for later tests.
            SaveExport.Exporter = null;
        }
    }
}

/// <summary>The exporter is one hook for the process: no other test builds a settings popup meanwhile.</summary>
[CollectionDefinition(nameof(SaveExportRowTests), DisableParallelization = true)]
public sealed class SaveExportRowCollection
{
}
