using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

public class ForwardingTests
{
    /// <summary>An operation on level 2 (CAT, NO, TO) and the calls the views receive.</summary>
    public static TheoryData<string, Action<UIController, Level>, string[]> Operations => new()
    {
        { "ShowWordOnBoard", (ui, level) => ui.ShowWordOnBoard(level.Words[0]), ["board ShowWord CAT True True"] },
        { "ShowWordsOnBoard", (ui, level) => ui.ShowWordsOnBoard([level.Words[1], level.Words[2]]), ["board ShowWord NO True True", "board ShowWord TO True True"] },
        { "UpdateWordCoins", (ui, level) => ui.UpdateWordCoins(level, level.Words[0]), ["board UpdateWordCoins 2 CAT"] },
        { "ShowLetterForHint", (ui, level) => ui.ShowLetterForHint(level.Words[2], 1, out _), ["board ShowLetterForHint TO 1 True True"] },
        { "ShakeWord", (ui, level) => ui.ShakeWord(level.Words[1]), ["board ShakeWord NO"] },
        { "ShakeBonusWords", (ui, _) => ui.ShakeBonusWords(), ["bonus Shake"] },
        { "SetAlreadyFound", (ui, _) => ui.SetAlreadyFound(), ["banner SetAlreadyFound"] },
        { "SetCorrect", (ui, _) => ui.SetCorrect(), ["banner SetCorrect"] },
        { "SetWrong", (ui, _) => ui.SetWrong(), ["banner SetWrong"] },
        { "SetBonusWord", (ui, _) => ui.SetBonusWord(), ["banner SetBonusWord BonusWords"] },
        { "ShowPraise", (ui, _) => ui.ShowPraise(), ["praise Show"] },
        { "AnimateBonusWordsReward", (ui, _) => ((IGameFeedback)ui).AnimateBonusWordsReward(20), ["bonus AnimateReward 20"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_makes_only_its_call(string operation, Action<UIController, Level> run, string[] calls)
    {
        var fixture = new EffectsFixture();
        var level = fixture.Game.Play(fixture.Game.Level(2));

        run(fixture.UI, level);

        Assert.True(calls.SequenceEqual(fixture.Views.Calls), operation + ": " + string.Join(", ", fixture.Views.Calls));
    }

    [Fact]
    public void A_hinted_letter_hands_back_the_board_s_tile()
    {
        var fixture = new EffectsFixture();
        var level = fixture.Game.Play(fixture.Game.Level(2));
        var tile = fixture.BoardContainer.Children[1];
        ((FakeGameScreenViews.Board)fixture.UI.WordBoard!).HintTile = tile;

        fixture.UI.ShowLetterForHint(level.Words[0], 1, out var letterTransform);

        Assert.Same(tile, letterTransform);
        Assert.Same(tile, fixture.UI.ShowLetterForHint(level.Words[0], 2));
    }

    [Fact]
    public void A_word_placed_on_the_character_grid_shows_its_letters_along_its_column()
    {
        var fixture = new EffectsFixture();
        var level = fixture.Game.Play(fixture.Game.Level(2));

        fixture.UI.PlaceWordOnCharacterGrid(level, level.Words[2]);

        var grid = level.Progress!.CharacterGrid;
        Assert.Equal(('T', 'O'), (grid[0][2], grid[1][2]));
        Assert.Equal([' ', ' '], new[] { grid[0][0], grid[1][1] });
        Assert.Empty(fixture.Views.Calls);
    }

    [Fact]
    public void Without_the_game_screen_s_views_every_operation_does_nothing()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var ui = host.World.Scenes.CreateScene("Main").Add("UI").AddComponent(new UIController(new GraphicRequirements()));
        var word = Level.NewCommonLevel(new LevelData(Rules.RulesFixture.Level3)).Words[0];
        using var log = Log.Capture();

        ui.ShowWordOnBoard(word);
        ui.SetBonusWord();
        ui.ShowPraise();
        ui.UpdatePlayerSelectingHint(true);
        ui.UpdatePlayerSelectingHint(false);
        ui.SetBackgroundVfx(true);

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

        Assert.Equal(buttons, fixture.UI.GetShowcasedHintButtons(data).Select(c => c.Node.Name));
        Assert.Equal(fixture.UI.GetShowcasedHintButtons(data.Take(1)), fixture.UI.GetShowcasedHintButtons(data[0]));
    }

    [Fact]
    public void Each_reward_type_shows_its_first_icon_and_a_missing_one_is_reported()
    {
        var fixture = new EffectsFixture();
        Texture coin = new(1, 1), hint = new(1, 1), other = new(1, 1);
        fixture.UI.RewardIcons = [new() { RewardType = RewardType.Coins, Sprite = coin }, new() { RewardType = RewardType.SingleHints, Sprite = hint }, new() { RewardType = RewardType.Coins, Sprite = other }];
        using var log = Log.Capture();

        Assert.Same(coin, fixture.UI.GetRewardSprite(RewardType.Coins));
        Assert.Same(hint, fixture.UI.GetRewardSprite(RewardType.SingleHints));
        Assert.Null(fixture.UI.GetRewardSprite(RewardType.TargetHints));
        Assert.Equal(["Could not find a reward icon for TargetHints"], log.Warnings);
    }
}
