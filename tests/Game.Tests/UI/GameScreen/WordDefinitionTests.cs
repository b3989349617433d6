/*
 * Checks where word definitions appear: over the board for found words, and in the bonus words
 * popup. Start boots a stage with a definitions record in its content and waits until it is
 * loaded. The tests then report words as found through the game, move or click the pointer on
 * tiles, and step time to pass the fade and hiding delays.
 */
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

public class WordDefinitionTests
{
    /// <summary>
    /// The default record writes one key in small letters and the other in capitals, while the
    /// board uses capitals, so the tests using it also cover lookup regardless of case.
    /// </summary>
    private static (GameScreenStage Stage, WordDefinitionView View) Start(string definitions = """{ "cat": "(noun) a small furry pet", "CAR": "(noun) a motor vehicle" }""")
    {
        var stage = GameScreenStage.Start(content: r => r.Add("Definitions/en", definitions));
        var view = stage.Host.World.Scenes.FindFirst<WordDefinitionView>()!;
        // Loading runs as a task, so it is awaited here; a hover before it ended could find no
        // definition and fail by chance.
        Assert.True(view.Definitions.Prefetch().Wait(TimeSpan.FromSeconds(10)), "the definitions never arrived");
        return (stage, view);
    }

    private static void Hover(GameScreenStage stage, int row, int column)
    {
        stage.Host.Send(InputEvent.Move(FindCell(stage, row, column).Node.WorldCenter));
        stage.Host.Step();
    }

    private static WordBoardCell FindCell(GameScreenStage stage, int row, int column) =>
        stage.Host.World.Scenes.FindFirst<WordBoard>()!.GetCell(row, column)!;

    [Fact]
    public void Hovering_a_found_word_shows_its_meaning_and_leaving_it_hides_it_a_moment_later()
    {
        var (stage, view) = Start();
        stage.Game.OnWordSelected("CAT");
        stage.Settle();

        // Row 0, column 1 is the A of CAT and belongs to no other word; column 0 is shared with
        // CAR.
        Hover(stage, 0, 1);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal("CAT", view.ShownWord);
        Assert.Equal("(noun) a small furry pet", view.Text.Text);
        Assert.Equal(1f, view.Group.Alpha);

        stage.Host.Send(InputEvent.Move(new System.Numerics.Vector2(5, 5)));
        // The text lingers after the pointer leaves, and the extra 0.3 seconds give the fade time
        // to reach zero.
        stage.Host.StepSeconds(WordDefinitionView.HoverLingerSeconds + 0.3f);
        Assert.Null(view.ShownWord);
        Assert.Equal(0f, view.Group.Alpha);
    }

    [Fact]
    public void Tiles_of_words_not_found_yet_and_words_without_a_definition_show_nothing()
    {
        var (stage, view) = Start("""{ "CAR": "(noun) a motor vehicle" }""");
        stage.Game.OnWordSelected("CAT");
        stage.Settle();

        // The first tile belongs to CAR, which has a definition but is not found; the second is
        // the T of CAT, which is found but has no definition.
        Hover(stage, 1, 0);
        Assert.Null(view.ShownWord);
        Hover(stage, 0, 2);
        Assert.Null(view.ShownWord);
    }

    [Fact]
    public void A_tap_shows_the_meaning_for_a_few_seconds_and_a_broken_record_only_costs_the_definitions()
    {
        var (stage, view) = Start();
        stage.Game.OnWordSelected("CAR");
        stage.Settle();

        stage.Host.Click(FindCell(stage, 2, 0).Node);
        // Moving the pointer away after the click rules out hovering as the reason the text stays;
        // only the tap's own timer keeps it.
        stage.Host.Send(InputEvent.Move(new System.Numerics.Vector2(5, 5)));
        stage.Host.StepSeconds(2f);
        Assert.Equal("CAR", view.ShownWord);
        stage.Host.StepSeconds(WordDefinitionView.TapShowSeconds);
        Assert.Null(view.ShownWord);

        using var log = Engine.Log.Capture();
        // Malformed JSON gives an empty result and a single warning instead of an exception, so
        // the game can go on without definitions.
        Assert.Empty(WordDefinitions.Read(new Engine.Resources.MemoryResources().Add("Definitions/en", "{ not json"), "en"));
        Assert.StartsWith("Could not read the word definitions of en: ", Assert.Single(log.Warnings));
    }

    [Fact]
    public void Pointing_at_a_word_of_the_bonus_words_list_shows_its_meaning_in_place_of_the_description()
    {
        var (stage, _) = Start("""{ "ACT": "(verb) perform an action", "CAT": "(noun) a small furry pet" }""");
        stage.Game.OnWordSelected("ACT");
        stage.Settle();
        stage.Popups.Show(PopupNames.BonusWords);
        stage.Settle();
        var popup = (BonusWordsPopup)stage.Popups.GetPopupById(PopupNames.BonusWords)!;
        // ACT is the only bonus word found, so one list item is active; inactive items are left
        // out of the count.
        var item = Assert.Single(popup.FoundWordItems, i => i.Node.ActiveSelf);

        stage.Host.Send(InputEvent.Move(item.Node.WorldCenter));
        stage.Host.Step();
        Assert.Equal("ACT: (verb) perform an action", popup.DefinitionText!.Text);
        Assert.False(popup.DescriptionNode!.ActiveSelf);

        stage.Host.Send(InputEvent.Move(new System.Numerics.Vector2(5, 5)));
        stage.Host.Step();
        Assert.False(popup.DefinitionText.Node.ActiveSelf);
        Assert.True(popup.DescriptionNode.ActiveSelf);
    }
}
