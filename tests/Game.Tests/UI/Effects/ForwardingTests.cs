/*
 * Checks that calls on the UI controller arrive at the right view, with EffectsFixture supplying a
 * real board and banner and fakes that record their calls. A table maps each operation name to an
 * action, a waiting time and a predicate; the theory receives the name, looks the row up and runs
 * it on a new fixture. The other tests cover hinted letters, a controller without views, the
 * buttons showcased for the tutorial and the reward icons. Helpers at the end find words, cells
 * and letters on the fixture's board.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class ForwardingTests
{
    /// <summary>An operation on level 2 (CAT, NO, TO, a coin on the A), seconds to let it play, and what the game screen then shows.</summary>
    private static readonly Dictionary<string, (Action<EffectsFixture> Run, float Seconds, Func<EffectsFixture, bool> Shows)> Cases = new()
    {
        { "ShowWordOnBoard", (f => f.UI.ShowWordOnBoard(Word(f, "CAT")), 0f, f => Found(f, "CAT") && f.BoardRules.Awards.Single().Count == 1 && Letter(f, 0, 0).LocalScale.X == 0f) },
        { "ShowWordsOnBoard", (f => f.UI.ShowWordsOnBoard([Word(f, "NO"), Word(f, "TO")]), 0f, f => Found(f, "NO") && Found(f, "TO") && !Found(f, "CAT")) },
        { "ShowLetterForHint", (f => f.UI.ShowLetterForHint(Word(f, "CAT"), 1, out _), 0f, f => Cell(f, 0, 1).CurrentState == WordBoardCellState.Hint && f.BoardRules.Awards.Count == 1) },
        { "UpdateWordCoins", (f => AddCoin(f, "NO", 0), 0f, f => Cell(f, 1, 1).HasCoin && Cell(f, 1, 1).CoinObject.ActiveSelf) },
        { "ShakeWord", (f => f.UI.ShakeWord(Word(f, "NO")), 0.03f, f => Cell(f, 1, 1).Node.AnchoredPosition.Y != 0f) },
        { "SetAlreadyFound", (f => f.UI.SetAlreadyFound(), 0.3f, f => f.Banner.ContainerCG.Alpha == 0f) },
        { "SetWrong", (f => f.UI.SetWrong(), 0.03f, f => f.Banner.ContainerRT.AnchoredPosition.X != 0f) },
        { "SetCorrect", (f => f.UI.SetCorrect(), 0.1f, f => Copies(f) == 1 && f.Views.Calls.Count == 0) },
        { "SetBonusWord", (f => f.UI.SetBonusWord(), 0.55f, f => f.Views.Calls.SequenceEqual(["bonus Shake"])) },
        { "ShakeBonusWords", (f => f.UI.ShakeBonusWords(), 0f, f => f.Views.Calls.SequenceEqual(["bonus Shake"])) },
        { "ShowPraise", (f => f.UI.ShowPraise(), 0f, f => f.Views.Calls.SequenceEqual(["praise Show"])) },
        { "AnimateBonusWordsReward", (f => ((IGameFeedback)f.UI).AnimateBonusWordsReward(20), 0f, f => f.Views.Calls.SequenceEqual(["bonus AnimateReward 20"])) },
    };

    /// <summary>
    /// The theory gets the keys instead of the delegates, so each case is listed by a readable name
    /// that also serves as its failure message.
    /// </summary>
    public static TheoryData<string> Operations => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_reaches_its_view(string operation)
    {
        var (run, seconds, shows) = Cases[operation];
        var fixture = new EffectsFixture();
        // The banner needs letters before the operation runs, since several rows judge what it
        // then does, such as the one label copy SetCorrect makes.
        fixture.Banner.SetSelectedLetters("CAT", Color.White);
        fixture.Host.Step();

        run(fixture);
        // Rows with 0 seconds expect their result without any animation time. Others stop at a
        // telling moment, such as 0.03 s into a shake, when the offset is not zero.
        fixture.Host.StepSeconds(seconds);

        Assert.True(shows(fixture), operation);
    }

    [Fact]
    public void A_hinted_letter_hands_back_its_tile()
    {
        var fixture = new EffectsFixture();

        fixture.UI.ShowLetterForHint(Word(fixture, "TO"), 1, out var letterTransform);

        // CAT fills row 0 and TO runs down column 2 from its T, so letter 1 of TO lies at row 1,
        // column 2 and letter 0 at row 0, column 2.
        Assert.Same(Cell(fixture, 1, 2).Node, letterTransform);
        Assert.Same(Cell(fixture, 0, 2).Node, ((IHintBoard)fixture.UI).ShowLetterForHint(Word(fixture, "TO"), 0));
    }

    [Fact]
    public void Without_the_game_screen_s_views_every_operation_does_nothing()
    {
        var host = new Engine.Hosting.HeadlessHost();
        // None of the view properties is set on this controller, so each call below meets missing
        // views.
        var ui = host.World.Scenes.CreateScene("Main").Add("UI").AddComponent(new UIController(new GraphicRequirements()));
        var word = Level.NewCommonLevel(new LevelData(Rules.RulesFixture.Level3)).Words[0];
        using var log = Log.Capture();

        ui.ShowWordOnBoard(word);
        ui.SetBonusWord();
        ui.ShakeBonusWords();
        ui.ShowPraise();
        ui.UpdatePlayerSelectingHint(true);
        ui.UpdatePlayerSelectingHint(false);
        ui.SetBackgroundVfx(true);
        ui.ShowHintVfx(HintType.Single, default);
        ui.AnimateCoins(1, ui.Node, null, 0f, 0.1f, 0.5f);
        // Gives anything the calls may have started time to run before the log is checked.
        host.StepSeconds(1);

        Assert.Null(ui.ShowLetterForHint(word, 0));
        Assert.Empty(log.Errors);
    }

    /// <summary>Hints the tutorial introduces, and the buttons it lifts for them.</summary>
    [Theory]
    [InlineData(new[] { HintType.Single }, new[] { "SingleHint", "ShuffleHint" })]
    [InlineData(new[] { HintType.Target, HintType.Multi }, new[] { "TargetHint", "MultiHint" })]
    [InlineData(new[] { HintType.Shuffle }, new string[0])]
    [InlineData(new[] { HintType.Multi, HintType.Single }, new[] { "MultiHint", "SingleHint", "ShuffleHint" })]
    public void The_tutorial_showcases_the_buttons_of_each_hint(HintType[] hints, string[] buttons)
    {
        var fixture = new EffectsFixture();
        var data = hints.Select(h => new HintData { HintType = h }).ToList();

        // Order counts. Single brings the shuffle button along after its own, while Shuffle alone
        // lifts nothing.
        Assert.Equal(buttons, fixture.UI.GetShowcasedHintButtons(data).Select(c => c.Node.Name));
        // The overload for one hint has to agree with the list overload given just that hint.
        Assert.Equal(fixture.UI.GetShowcasedHintButtons(data.Take(1)), fixture.UI.GetShowcasedHintButtons(data[0]));
    }

    [Fact]
    public void Each_reward_type_shows_its_first_icon_and_a_missing_one_is_reported()
    {
        var fixture = new EffectsFixture();
        Texture coin = new(1, 1), hint = new(1, 1), other = new(1, 1);
        // Coins is listed twice with different textures, so getting the first one back proves
        // which entry wins. TargetHints is left out to cause the warning.
        fixture.UI.RewardIcons = [new() { RewardType = RewardType.Coins, Sprite = coin }, new() { RewardType = RewardType.SingleHints, Sprite = hint }, new() { RewardType = RewardType.Coins, Sprite = other }];
        using var log = Log.Capture();

        Assert.Same(coin, fixture.UI.GetRewardSprite(RewardType.Coins));
        Assert.Same(hint, fixture.UI.GetRewardSprite(RewardType.SingleHints));
        Assert.Null(fixture.UI.GetRewardSprite(RewardType.TargetHints));
        Assert.Equal(["Could not find a reward icon for TargetHints"], log.Warnings);
    }

    /// <summary>
    /// Single throws when the level holds the value not at all or more than once, so a mistyped
    /// word fails at once.
    /// </summary>
    private static Word Word(EffectsFixture fixture, string value) => fixture.Level.Words.Single(w => w.Value == value);

    private static WordBoardCell Cell(EffectsFixture fixture, int row, int column) => fixture.Board.GetCell(row, column)!;

    private static Node Letter(EffectsFixture fixture, int row, int column) => Cell(fixture, row, column).LetterText.Node;

    /// <summary>
    /// A word is found when all its cells are. Showing NO and TO also marks the T of CAT, yet CAT
    /// stays unfound because its C and A are not.
    /// </summary>
    private static bool Found(EffectsFixture fixture, string word) =>
        fixture.Board.GetWordGridCells(Word(fixture, word)).All(c => c.CurrentState == WordBoardCellState.Found);

    /// <summary>
    /// Counts the direct children of the banner that carry a label, not labels nested deeper.
    /// </summary>
    private static int Copies(EffectsFixture fixture) => fixture.Banner.Node.Children.Count(n => n.GetComponent<Label>() != null);

    /// <summary>
    /// The index goes into the word first, because the call passes on just the level and the word.
    /// Letter 0 of NO is the cell at row 1, column 1.
    /// </summary>
    private static void AddCoin(EffectsFixture fixture, string value, int letter)
    {
        var word = Word(fixture, value);
        word.CoinIndices.Add(letter);
        fixture.UI.UpdateWordCoins(fixture.Level, word);
    }
}
