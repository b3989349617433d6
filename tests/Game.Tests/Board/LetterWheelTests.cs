/*
 * Drives a letter wheel the way a finger would and checks what it reports. A test builds a wheel
 * from a string through the stage, sends pointer events at the points where the letters stand, and
 * then reads the selection, the line points, the sounds or the letter positions. Handlers are
 * attached before the first event is sent, because the expected lists start with the first letter
 * touched. xUnit creates a new instance for each case, so the stage field starts fresh and no
 * selection or shuffle carries over. The shuffle tests call Scramble directly and step the host
 * only where an animation has to finish.
 */
using System.Numerics;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.Board;

public class LetterWheelTests
{
    private readonly BoardStage _stage = new();

    /// <summary>
    /// Y grows upwards, so letter i of n stands at radius × (−sin(i·360°/n), cos(i·360°/n)). For
    /// letter 1 of 3 that is 180 × (−sin 120°, cos 120°) = (−155.88, −90).
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0f, 190f)] // letter 0 at the top (4 letters: radius 190)
    [InlineData(4, 1, -190f, 0f)] // then counter-clockwise
    [InlineData(4, 2, 0f, -190f)]
    [InlineData(4, 3, 190f, 0f)]
    [InlineData(3, 1, -155.88f, -90f)] // 120° on radius 180
    [InlineData(6, 1, -173.21f, 100f)] // 60° on radius 200
    public void Letters_sit_on_a_circle_from_the_top_counter_clockwise(int count, int index, float x, float y)
    {
        var wheel = _stage.Wheel(new string('A', count));

        var position = wheel.LetterWheelItems[index].RectT.AnchoredPosition;

        Assert.Equal(x, position.X, 1);
        Assert.Equal(y, position.Y, 1);
    }

    [Fact]
    public void A_count_without_an_entry_takes_the_last_entry_of_the_table()
    {
        // The nine letters must stay a count the table has no entry for. The expected values are
        // read from the table itself, so retuning its last entry does not break the test.
        var wheel = _stage.Wheel("ABCDEFGHI");

        Assert.Equal(LetterWheelView.ScaleTable()[^1].SelectThreshold, wheel.SelectThreshold);
        Assert.Equal(LetterWheelView.ScaleTable()[^1].LetterScale, wheel.LetterWheelItems[0].RectT.LocalScale.X);
    }

    [Fact]
    public void Moving_back_onto_the_previous_letter_takes_back_the_last_one_letter_by_letter()
    {
        var wheel = _stage.Wheel("ABCD"); // A top, B left, C bottom, D right
        var updates = new List<string>();
        var words = new List<string>();
        wheel.OnSelectedLettersUpdated += updates.Add;
        wheel.OnWordSelected += words.Add;
        var (a, b, c) = (BoardStage.At(wheel.LetterWheelItems[0]), BoardStage.At(wheel.LetterWheelItems[1]), BoardStage.At(wheel.LetterWheelItems[2]));

        // Down takes A, the moves add B and C, and the second move onto B finds the letter before
        // the last one, so C is dropped. The sound number follows the length of the selection,
        // while a removal has its own sound.
        _stage.Send(InputEvent.Down(a), InputEvent.Move(b), InputEvent.Move(c), InputEvent.Move(b));
        Assert.Equal(["A", "AB", "ABC", "AB"], updates);
        Assert.Equal(["LetterSequence1", "LetterSequence2", "LetterSequence3", "LetterRemoved"], _stage.Audio.Sounds);
        Assert.Equal(2, wheel.UiLine!.LinePoints.Count);

        // Over A again (B's predecessor) takes back B; passing over C, no longer selected, would add it.
        _stage.Send(InputEvent.Move(a), InputEvent.Move(b + new Vector2(0, 1)), InputEvent.Up(b));
        // The list still holds the first four updates. The point one unit above B's centre is
        // within B's reach, so B is added again, and the release reports AB once before the
        // selection, line and indicators are cleared.
        Assert.Equal(["A", "AB", "ABC", "AB", "A", "AB"], updates);
        Assert.Equal(["AB"], words);
        Assert.Empty(wheel.SelectedLetters);
        Assert.Empty(wheel.UiLine.LinePoints);
        Assert.All(wheel.LetterWheelItems, item => Assert.False(item.SelectedIndicator.Node.ActiveSelf));
    }

    [Fact]
    public void Passing_over_a_selected_letter_that_is_not_the_previous_one_does_nothing()
    {
        var wheel = _stage.Wheel("ABCD");
        var (a, b, c) = (BoardStage.At(wheel.LetterWheelItems[0]), BoardStage.At(wheel.LetterWheelItems[1]), BoardStage.At(wheel.LetterWheelItems[2]));

        // With C last, only B counts as a step back. A is selected already and stands two places
        // back, so it is neither added nor does it shorten the word.
        _stage.Send(InputEvent.Down(a), InputEvent.Move(b), InputEvent.Move(c), InputEvent.Move(a));

        Assert.Equal("ABC", wheel.GetSelectedWord());
    }

    [Fact]
    public void Two_equal_characters_are_separate_letters_each_used_once()
    {
        var wheel = _stage.Wheel("AAB"); // A top, A lower left, B lower right
        var words = new List<string>();
        wheel.OnWordSelected += words.Add;
        var (a1, a2, b) = (BoardStage.At(wheel.LetterWheelItems[0]), BoardStage.At(wheel.LetterWheelItems[1]), BoardStage.At(wheel.LetterWheelItems[2]));

        // Selection goes by letter item, not by character: the second A is accepted although an A
        // is already in. Coming back to the first A after B changes nothing, as B's predecessor is
        // the second A, so the release reports all three letters.
        _stage.Send(InputEvent.Down(a1), InputEvent.Move(a2), InputEvent.Move(b), InputEvent.Move(a1), InputEvent.Up(a1));

        Assert.Equal(["AAB"], words);
    }

    [Fact]
    public void Pressing_and_releasing_away_from_the_letters_reports_nothing()
    {
        var wheel = _stage.Wheel("ABCD");
        var words = new List<string>();
        wheel.OnWordSelected += words.Add;
        // The centre is a full radius (190 for four letters) away from each letter, so the press
        // selects nothing and the release has no word to report.
        var centre = wheel.Node.WorldCenter;

        _stage.Send(InputEvent.Down(centre), InputEvent.Up(centre));

        Assert.Empty(words);
        Assert.Empty(wheel.UiLine!.LinePoints);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    public void A_shuffle_always_moves_letter_0_by_at_least_one_unit(int count, int seed)
    {
        var wheel = _stage.Wheel(new string('A', count));
        for (var round = 0; round < 40; round++)
        {
            // Reseeding in each round makes a failing round repeatable. The position is taken anew
            // each time as well, so a round is compared with the one before it, not with the
            // starting circle.
            GameRandom.Seed(seed * 100 + round);
            var before = wheel.LetterWheelItems[0].RectT.AnchoredPosition;

            wheel.Scramble(animate: false, randomize: true);

            Assert.True(Vector2.Distance(before, wheel.LetterWheelItems[0].RectT.AnchoredPosition) >= 1f);
        }
    }

    [Fact]
    public void A_single_letter_stays_where_it_is()
    {
        var wheel = _stage.Wheel("A");
        var before = wheel.LetterWheelItems[0].RectT.AnchoredPosition;

        // One letter has no other place to go, so the rule of moving at least one unit cannot hold
        // here and the call has to return with the letter unmoved.
        wheel.Scramble(animate: false, randomize: true);

        Assert.Equal(before, wheel.LetterWheelItems[0].RectT.AnchoredPosition);
    }

    [Fact]
    public void A_shuffle_is_refused_while_dragging_and_while_a_shuffle_runs()
    {
        var wheel = _stage.Wheel("ABCDE");
        var circle = wheel.GetLetterPositions(5);
        _stage.Send(InputEvent.Down(BoardStage.At(wheel.LetterWheelItems[0])));
        wheel.Scramble(animate: false, randomize: true);
        Assert.Equal(circle, wheel.LetterWheelItems.Select(item => item.RectT.AnchoredPosition));
        // The drag has to end here, or the next shuffle would be refused too.
        _stage.Send(InputEvent.Up(BoardStage.At(wheel.LetterWheelItems[0])));

        wheel.Scramble();
        Assert.True(wheel.IsAnimatingLetters);
        // If this call were accepted, it would set the letters in order without animation. Letter
        // 0 ending up away from its first place shows that the running shuffle won.
        wheel.Scramble(animate: false, randomize: false);
        _stage.Host.StepSeconds(0.4f);

        Assert.False(wheel.IsAnimatingLetters);
        Assert.NotEqual(circle[0], wheel.LetterWheelItems[0].RectT.AnchoredPosition);
        // Both sides are sorted because only the set of places must match, not which letter stands
        // where.
        Assert.Equal(
            circle.OrderBy(p => p.X).ThenBy(p => p.Y),
            wheel.LetterWheelItems.Select(item => item.RectT.AnchoredPosition).OrderBy(p => p.X).ThenBy(p => p.Y),
            new ApproximateComparer());
    }

    [Theory]
    [InlineData(-1f, 1)] // within the selection radius of the last letter: the trail ends at it
    [InlineData(1f, 2)] // beyond it: the trail runs on to the finger
    public void The_finger_segment_appears_only_beyond_the_selection_radius(float pastRadius, int points)
    {
        var wheel = _stage.Wheel("ABCD");
        var a = wheel.LetterWheelItems[0];
        // Straight down from the top letter, towards the empty middle.
        var finger = BoardStage.At(a) - new Vector2(0f, wheel.SelectThreshold + pastRadius);

        _stage.Send(InputEvent.Down(BoardStage.At(a)), InputEvent.Move(finger));

        Assert.Equal(points, wheel.UiLine!.LinePoints.Count);
        Assert.Equal(a.RectT.LocalPosition, wheel.UiLine.LinePoints[0]);
    }

    private sealed class ApproximateComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values need equal hashes, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
