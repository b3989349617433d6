/*
 * Checks the guidance of a new player through level 1, and its replay later on. While a word is
 * asked, CurrentOnboardingWord holds it, and the tutorial control borrows the wheel, board and
 * banner from the game screen and adds a tip, lines and a moving finger. Spell hands a word
 * straight to the screen and settles, which moves the guidance on, so the asked word must be read
 * before it is spelled. Tests about a returning player start a second stage over the same
 * preferences, and over the same data folder where level progress matters.
 */
using Engine;
using Engine.Input;
using Engine.Storage;
using Engine.Tweens;
using VeltraneLab;

namespace Game.Tests.Tutorial;

public class OnboardingTests
{
    private static readonly string[] BoardWords = ["POOL", "LOOP", "POLO"];

    [Fact]
    public void A_new_player_is_guided_word_by_word_reports_each_stage_once_and_next_time_lands_on_the_main_menu()
    {
        // Capturing starts before the game does, because the first stage is reported during
        // loading; it also spans the second start, so the count of five at the end covers both
        // runs.
        using var log = Log.Capture();
        var preferences = new MemoryPreferences();
        var data = new MemoryDataFolder();
        var stage = TutorialStage.Start(preferences, data);
        var control = stage.Control;
        var wheel = stage.Screen.LetterWheel!.Node;
        var wheelHome = stage.Screen.Node.Find(GameScreenBuilder.ContentName);
        var board = stage.Screen.WordBoard!.Node.Parent!;
        var boardHome = wheelHome;
        var banner = stage.Screen.SelectedLetters!.Node;
        var bannerWorld = banner.Position;

        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreen!.Id);
        Assert.True(control.Node.ActiveInHierarchy);
        // The wheel right above the overlay, then the board and the banner, each where it was on screen.
        Assert.Equal([control.OverlayCg!.Node, wheel, board, banner], control.Node.Children.Take(4));
        Assert.Equal(bannerWorld, banner.Position);
        var tips = new List<string?>();
        // BoardWords only gives the number of rounds; the game decides the order in which the
        // words are asked.
        for (var i = 0; i < BoardWords.Length; i++)
        {
            var asked = stage.Tutorial.CurrentOnboardingWord!;
            tips.Add(control.TipText!.Term);
            Assert.Equal(asked.Value.ToUpperInvariant(), control.TipText.Parameters.Single(p => p.Name == "word").Value);
            // Six hex digits without a leading #, because the localized tip already has the # in
            // front of its placeholder.
            Assert.Matches("^[0-9A-F]{6}$", control.TipText.Parameters.Single(p => p.Name == "color").Value);
            stage.Spell(asked.Value);
        }

        Assert.Equal([TutorialControl.FirstWordTipTerm, TutorialControl.NextWordTipTerm, TutorialControl.YourTurnTipTerm], tips);
        // The last word: the controls are back where they came from at once, the overlay fades out.
        Assert.Same(wheelHome, wheel.Parent);
        Assert.Same(boardHome, board.Parent);
        Assert.Equal(0, board.SiblingIndex);
        Assert.Empty(control.ActiveLines);
        // Id 1001 is tweening while the finger loops, so this shows that the loop was stopped at
        // once and did not wait for the fade.
        Assert.False(stage.Host.World.Tweens().IsTweening(1001));
        stage.Wait(0.6f);
        Assert.False(control.Node.ActiveInHierarchy);

        // The completed screen comes after the one second set by LevelCompletedScreenDelay, which
        // these waits outlast.
        stage.Wait(1.5f);
        Assert.Equal(ScreenNames.LevelCompleted, stage.Screens.CurrentScreen!.Id);
        stage.Game.OnNextLevel();
        stage.Settle();
        stage.Game.Save();

        // The query is lazy and reads the log when it is compared on the next line, before the
        // second start adds to it.
        var stages = log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Tutorial: stage ", StringComparison.Ordinal));
        Assert.Equal(["LoadingScreen", "FirstWord", "SecondWord", "Victory", "Next"], stages.Select(m => m["Tutorial: stage ".Length..]));

        // A second start: past level 1, so the main menu; no stage is reported again.
        var again = TutorialStage.Start(preferences, data);
        Assert.Equal(ScreenNames.MainMenu, again.Screens.CurrentScreen!.Id);
        Assert.Equal(5, log.Lines.Count(l => l.Message.StartsWith("Tutorial: stage ", StringComparison.Ordinal)));
    }

    [Fact]
    public void While_one_word_is_asked_another_board_word_is_wrong_and_a_bonus_word_still_counts()
    {
        var stage = TutorialStage.Start();
        var asked = stage.Tutorial.CurrentOnboardingWord!.Value;
        var other = BoardWords.First(w => w != asked);

        // Typed on the keyboard: the same rule as a drag.
        stage.Host.Type(other);
        stage.Host.PressKey(Key.Enter);
        stage.Settle();
        Assert.False(stage.Found(other));
        Assert.Equal(asked, stage.Tutorial.CurrentOnboardingWord!.Value);

        // A bonus word is accepted but does not use up the asked word, so the guidance stays where
        // it was.
        stage.Spell("LOP");
        Assert.True(stage.Found("LOP"));
        Assert.Equal(asked, stage.Tutorial.CurrentOnboardingWord!.Value);

        stage.Spell(asked);
        Assert.True(stage.Found(asked));
    }

    [Fact]
    public void A_bonus_word_first_makes_the_first_board_word_the_second_stage_and_brings_the_bonus_words_introduction()
    {
        using var log = Log.Capture();
        var stage = TutorialStage.Start();

        stage.Spell("POO");
        Assert.Equal(PopupNames.TutorialShowcase, stage.Popups.CurrentPopupId);
        Assert.Equal([stage.Screen.BonusWordsButton], stage.Showcase.ShowcasedControls);
        Assert.Equal(TutorialController.FirstBonusWordTerm, stage.Showcase.TipText!.Term);
        stage.Showcase.OnClose();
        stage.Settle();

        stage.Spell(stage.Tutorial.CurrentOnboardingWord!.Value);
        // The tip goes by the words found so far, bonus words included: none gives the first tip,
        // one the next-word tip, two the your-turn tip. POO and one board word make two.
        Assert.Equal(TutorialControl.YourTurnTipTerm, stage.Control.TipText!.Term);
        // The second bonus word brings no introduction.
        stage.Spell("LOP");
        Assert.Null(stage.Popups.CurrentPopupId);

        var stages = log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Tutorial: stage ", StringComparison.Ordinal)).ToList();
        Assert.Contains("Tutorial: stage SecondWord", stages);
        Assert.DoesNotContain("Tutorial: stage FirstWord", stages);
    }

    [Fact]
    public void A_repeated_letter_takes_two_wheel_items_joined_by_lines_and_the_finger_loops_over_them()
    {
        var stage = TutorialStage.Start();
        var control = stage.Control;
        var pool = stage.Level(1).Words.Single(w => w.Value == "POOL");

        var letters = control.GetWordLetterTransforms(pool);
        Assert.Equal("POOL", string.Concat(letters.Select(n => n.GetComponent<LetterWheelItem>()!.LetterText.Text)));
        // The wheel holds L, O, O and P, so POOL needs both O items; using one twice would leave
        // three distinct nodes.
        Assert.Equal(4, letters.Distinct().Count());

        // Asks for POOL directly, because the word the game chose may be another.
        control.ShowcaseNextWord(pool);
        var lines = control.ActiveLines.ToList();
        Assert.Equal(3, lines.Count);
        for (var i = 0; i < 3; i++)
        {
            // Each line starts at a letter and reaches the next one.
            var line = lines.Single(l => System.Numerics.Vector2.Distance(l.Position, letters[i].Position) < 0.5f);
            Assert.Equal(System.Numerics.Vector2.Distance(letters[i].Position, letters[i + 1].Position), line.SizeDelta.X, 0.5f);
            // The far end is taken in the line's own space and turned into world space, so this
            // checks the line's direction as well as its length.
            var end = line.TransformPoint(new System.Numerics.Vector2(line.SizeDelta.X, 0f));
            Assert.True(System.Numerics.Vector2.Distance(end, letters[i + 1].Position) < 1f);
        }

        var finger = control.FingerRt!;
        Assert.Equal(letters[0].Position, finger.Position);
        // One move takes 0.3 s; after the last one and the 0.1 s pause the loop starts again at the first letter.
        stage.Wait(0.3f);
        Assert.InRange(System.Numerics.Vector2.Distance(letters[1].Position, finger.Position), 0f, 5f);
        // A full loop is 3 x 0.3 + 0.1 = 1 s. With the first wait, 1.05 s have passed, so the
        // finger is 0.05 s into its next round and a little way off the first letter, hence the
        // wide tolerance of 40.
        stage.Wait(0.3f * 2 + 0.1f + 0.05f);
        Assert.InRange(System.Numerics.Vector2.Distance(letters[0].Position, finger.Position), 0f, 40f);
        Assert.True(stage.Host.World.Tweens().IsTweening(1001));
    }

    [Fact]
    public void After_a_shuffle_the_lines_and_the_finger_follow_the_letters()
    {
        var stage = TutorialStage.Start();
        var control = stage.Control;
        // ToList stores the positions now; a lazy query would read them after the shuffle and
        // compare the new places with themselves.
        var before = control.CurrentLetters.Select(n => n.Position).ToList();

        stage.Host.PressKey(Key.Space);
        stage.Wait(0.6f);

        var letters = control.CurrentLetters;
        Assert.NotEqual(before, letters.Select(n => n.Position));
        var lines = control.ActiveLines.ToList();
        Assert.Equal(letters.Count - 1, lines.Count);
        for (var i = 0; i + 1 < letters.Count; i++)
            Assert.Contains(lines, l => System.Numerics.Vector2.Distance(l.Position, letters[i].Position) < 0.5f);
        Assert.True(stage.Host.World.Tweens().IsTweening(1001));
    }

    [Fact]
    public void Resuming_level_1_with_a_word_found_shows_no_guidance_and_takes_any_board_word()
    {
        var preferences = new MemoryPreferences();
        var data = new MemoryDataFolder();
        var first = TutorialStage.Start(preferences, data);
        first.Spell(first.Tutorial.CurrentOnboardingWord!.Value);
        first.Game.Save();

        // Both stores are passed on, since found words are kept in the level's save in the data
        // folder. One found word is enough to keep the guidance away.
        var stage = TutorialStage.Start(preferences, data);
        Assert.False(stage.Control.Node.ActiveInHierarchy);
        Assert.Null(stage.Tutorial.CurrentOnboardingWord);
        var rest = BoardWords.Where(w => !stage.Found(w)).ToList();
        stage.Spell(rest[^1]);
        Assert.True(stage.Found(rest[^1]));
        Assert.Null(stage.Tutorial.CurrentOnboardingWord);
    }

    [Fact]
    public void Skip_gives_the_controls_back_takes_any_word_and_the_guidance_does_not_come_back()
    {
        var preferences = new MemoryPreferences();
        var stage = TutorialStage.Start(preferences);
        var wheel = stage.Screen.LetterWheel!.Node;
        var asked = stage.Tutorial.CurrentOnboardingWord!.Value;

        // A real click: the overlay lets the Skip button take it.
        stage.Host.Click(stage.Control.Node.Find("SkipButton")!);
        stage.Settle();

        Assert.False(stage.Control.Node.ActiveInHierarchy);
        Assert.NotSame(stage.Control.Node, wheel.Parent);
        var other = BoardWords.First(w => w != asked);
        stage.Spell(other);
        Assert.True(stage.Found(other));

        stage.Game.Save();
        // Only the preferences carry over; the level save with its found word stays behind in the
        // old data folder. The guidance thus stays away because of the recorded skip, not because
        // of progress on the level.
        var again = TutorialStage.Start(preferences);
        Assert.False(again.Control.Node.ActiveInHierarchy);
    }

    [Fact]
    public void While_guiding_the_back_key_and_the_covered_buttons_do_nothing()
    {
        var stage = TutorialStage.Start();
        stage.Host.Back();
        stage.Settle();
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreen!.Id);

        // The overlay takes the pointer: the bonus-words button under it opens nothing.
        stage.Host.Click(stage.Screen.BonusWordsButton!.Node);
        stage.Settle();
        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.True(stage.Control.Node.ActiveInHierarchy);
    }
}

/// <summary>
/// Replays the tutorial for a player already on level 3 and checks that it runs on a separate copy
/// of level 1 with its own save, after which the game returns to the level the player had reached.
/// </summary>
public class ReplayTutorialTests
{
    [Fact]
    public void Replaying_guides_a_fresh_copy_of_level_1_and_leaves_position_coins_and_saves_of_the_player_alone()
    {
        var preferences = new MemoryPreferences();
        // Sets up a player who is past level 1 and once skipped the guidance; a replay must guide
        // all the same.
        preferences.SetInt(GameRepository.CurrentLevelNumberKey, 3);
        preferences.SetString(GameRepository.StatisticsKey, "{\"LevelsCompleted\":2,\"CommonLevelsCompleted\":2}");
        preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        var data = new MemoryDataFolder();
        data.WriteText("en-level1.sav", "{\"found_words\":[]}");
        var stage = TutorialStage.Start(preferences, data);
        Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreen!.Id);
        var coins = stage.Game.GameSave.Coins;
        var reached = stage.Game.CurrentCommonLevel;

        stage.Tutorial.ReplayTutorial();
        stage.Settle();

        var copy = stage.Game.CurrentLevel!;
        Assert.Equal(1, copy.GlobalNumber);
        // The copy carries number 1 but is another object, so it can be played from the start
        // without touching the player's own level.
        Assert.NotSame(stage.Level(1), copy);
        Assert.True(stage.Control.Node.ActiveInHierarchy);
        while (stage.Tutorial.CurrentOnboardingWord is { } asked)
            stage.Spell(asked.Value);
        stage.Wait(1.5f);
        Assert.Equal(ScreenNames.LevelCompleted, stage.Screens.CurrentScreen!.Id);
        stage.Game.OnNextLevel();
        stage.Settle();

        // After the replayed level 1 the next level is the one reached before, level 3, and not
        // level 2.
        Assert.Same(reached, stage.Game.CurrentLevel);
        Assert.Same(reached, stage.Game.CurrentCommonLevel);
        Assert.Equal(coins, stage.Game.GameSave.Coins);
        // The save seeded above must be unchanged to the letter, while the replay's progress goes
        // to a file of its own.
        Assert.Equal("{\"found_words\":[]}", data.ReadText("en-level1.sav"));
        Assert.True(data.Exists("en-leveltutorial.sav"));
        // The introductions were forgotten too: level 3's comes again.
        Assert.Equal(PopupNames.TutorialShowcase, stage.Popups.CurrentPopupId);
    }
}
