/*
 * Checks the banner that shows the letters selected so far and plays a reaction once the word is
 * judged. The constructor attaches a counting button, places the node that bonus copies fly to,
 * selects SEA and steps one frame, so each test starts with a visible banner. A test then triggers
 * a reaction and moves time on through the host, reading colours, offsets and copies at chosen
 * moments. The durations passed to the host are therefore part of the checks: they fall just
 * before or after a step of an animation ends.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.Board;

public class SelectedLettersTests
{
    private readonly BoardStage _stage = new();
    private readonly SelectedLetters _banner;
    private readonly Node _bonusButton;
    private readonly ShakeCounter _shakes = new();

    public SelectedLettersTests()
    {
        _banner = _stage.Banner();
        _banner.BonusWordsButton = _shakes;
        _bonusButton = _stage.Root.AddChild("BonusWords");
        _bonusButton.AnchoredPosition = new Vector2(-420f, -300f);
        _banner.SetSelectedLetters("SEA", BoardStage.Accent);
        _stage.Host.Step();
    }

    /// <summary>
    /// Looks only at direct children of the banner and drops those without a label. The list is
    /// built anew at each read, so it follows copies as they appear and are removed.
    /// </summary>
    private List<Label> Copies => [.. _banner.Node.Children.Select(n => n.GetComponent<Label>()).OfType<Label>()];

    [Fact]
    public void The_selection_shows_on_the_accent_colour_and_an_empty_one_hides_the_banner()
    {
        Assert.Equal((1f, "SEA", BoardStage.Accent, 1f), (_banner.ContainerCG.Alpha, _banner.SelectedLettersText.Text, _banner.BackgroundImage.Color, _banner.SelectedLettersText.Color.A));

        _banner.SetSelectedLetters("", BoardStage.Accent);

        Assert.Equal(0f, _banner.ContainerCG.Alpha);
    }

    /// <summary>
    /// A correct or bonus word fades the background and sends a copy of the text away while the
    /// banner itself stays opaque. The other two fade the banner as a whole, so the background
    /// keeps its own alpha of 1.
    /// </summary>
    public static TheoryData<string, int, float, float> Reactions => new()
    {
        // reaction, copies while it plays, background alpha and banner alpha once done
        { "correct", 1, 0f, 1f },
        { "bonus", 1, 0f, 1f },
        { "wrong", 0, 1f, 0f },
        { "already found", 0, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Each_verdict_plays_its_reaction(string reaction, int copies, float backgroundAlpha, float bannerAlpha)
    {
        var textPosition = _banner.SelectedLettersText.Node.Position;
        React(reaction);
        Assert.Equal(copies, Copies.Count);
        Assert.All(Copies, copy => Assert.Equal("SEA", copy.Text));
        // Kept in a local so that its end position and alpha can be read below. At 0.5 s the copy
        // has finished moving but still exists; 0.6 s later it must be gone.
        var copy = Copies.FirstOrDefault();

        _stage.Host.StepSeconds(0.5f);

        Assert.Equal(backgroundAlpha, _banner.BackgroundImage.Color.A, 3);
        Assert.Equal(bannerAlpha, _banner.ContainerCG.Alpha, 3);
        Assert.Equal(0f, _banner.ContainerRT.AnchoredPosition.X, 3);
        if (reaction == "correct")
            Assert.Equal(textPosition.Y + 100f, copy!.Node.Position.Y, 1);
        if (reaction == "bonus")
            Assert.Equal(_bonusButton.Position, copy!.Node.Position);
        if (copy != null)
        {
            Assert.Equal(0f, copy.Color.A, 3);
            Assert.Equal(0f, _banner.SelectedLettersText.Color.A);
        }

        _stage.Host.StepSeconds(0.6f);
        Assert.Empty(Copies);
    }

    [Fact]
    public void A_wrong_word_shakes_left_and_right_before_fading()
    {
        _banner.SetWrong();
        var offsets = new List<float>();
        for (var frame = 0; frame < 16; frame++)
        {
            // The fade waits for the five steps of 0.05 s (15 frames).
            if (frame < 14)
                Assert.Equal(1f, _banner.ContainerCG.Alpha);
            _stage.Host.Step();
            offsets.Add(_banner.ContainerRT.AnchoredPosition.X);
        }

        // Each step starts as the previous one ends, so the turning points come close to ±10.
        Assert.Equal([-1, 1, -1, 1], Swings(offsets));
        Assert.InRange(offsets.Min(), -10f, -8f);
        Assert.InRange(offsets.Max(), 8f, 10f);
        // The fifth step brings the banner back to the middle, which is why five steps give only
        // four swings.
        Assert.Equal(0f, offsets[^1]);
        _stage.Host.StepSeconds(0.3f);
        Assert.Equal(0f, _banner.ContainerCG.Alpha);
    }

    [Fact]
    public void The_bonus_words_button_shakes_only_when_the_shrinking_copy_has_arrived()
    {
        _banner.SetBonusWord(_bonusButton);

        // The copy is still on its way at 0.45 s and has arrived by 0.55 s. The count of exactly 1
        // also rules out a second shake.
        _stage.Host.StepSeconds(0.45f);
        Assert.Equal(0, _shakes.Count);
        _stage.Host.StepSeconds(0.1f);
        Assert.Equal(1, _shakes.Count);
    }

    [Fact]
    public void A_new_selection_stops_a_shake_after_its_current_step_and_the_next_shake_starts_over()
    {
        _banner.SetWrong();
        // Two frames are about 0.033 s, so the first step of 0.05 s is still running when the new
        // selection comes.
        _stage.Host.Step(2);

        _banner.SetSelectedLetters("S", BoardStage.Accent);
        _stage.Host.StepSeconds(0.5f);

        // The running step finishes at −10 and no later step follows, so the banner stays off
        // centre and the fade after the shake never starts. The 0.5 s waited is longer than a
        // whole shake.
        Assert.Equal(-10f, _banner.ContainerRT.AnchoredPosition.X, 3);
        Assert.Equal(1f, _banner.ContainerCG.Alpha);

        // Started over: the first step goes left again (where the banner already is), only then right.
        _banner.SetWrong();
        _stage.Host.Step(2);
        Assert.Equal(-10f, _banner.ContainerRT.AnchoredPosition.X, 3);
        // About 0.083 s into the new shake the second step is under way, so the banner has left
        // −10 for the right.
        _stage.Host.StepSeconds(0.05f);
        Assert.True(_banner.ContainerRT.AnchoredPosition.X > -9f);
    }

    [Fact]
    public void A_fade_already_running_fades_the_new_selection_too()
    {
        _banner.SetAlreadyFound();
        _stage.Host.StepSeconds(0.1f);

        _banner.SetSelectedLetters("S", BoardStage.Accent);
        // The new selection does not cancel the fade: 0.3 s after it began, the alpha is 0
        // although letters are selected.
        _stage.Host.StepSeconds(0.2f);

        Assert.Equal(0f, _banner.ContainerCG.Alpha);
    }

    [Fact]
    public void Two_reactions_in_quick_succession_leave_copies_that_each_end_on_their_own_timer()
    {
        _banner.SetCorrect();
        _stage.Host.StepSeconds(0.2f);
        _banner.SetSelectedLetters("AT", BoardStage.Accent);
        _banner.SetCorrect();
        Assert.Equal(["SEA", "AT"], Copies.Select(c => c.Text));

        // SEA's copy is now 0.55 s old and gone, while AT's is 0.35 s old and stays until it
        // reaches the same age.
        _stage.Host.StepSeconds(0.35f);
        Assert.Equal(["AT"], Copies.Select(c => c.Text));
        _stage.Host.StepSeconds(0.2f);
        Assert.Empty(Copies);
    }

    private void React(string reaction)
    {
        switch (reaction)
        {
            case "correct":
                _banner.SetCorrect();
                break;
            case "bonus":
                _banner.SetBonusWord(_bonusButton);
                break;
            case "wrong":
                _banner.SetWrong();
                break;
            // Takes "already found" and also any name without a case, so a new reaction needs its
            // own case above.
            default:
                _banner.SetAlreadyFound();
                break;
        }
    }

    // The directions the banner swings in, one entry per swing.
    private static List<int> Swings(List<float> offsets)
    {
        // Offsets of −3, −9, 2, 8, 0 give [−1, 1]: a sign is added only when it differs from the
        // last one. Rounding to three decimals turns tiny remainders into 0, which is skipped and
        // starts no swing.
        var swings = new List<int>();
        foreach (var offset in offsets)
        {
            var sign = Math.Sign(MathF.Round(offset, 3));
            if (sign != 0 && (swings.Count == 0 || swings[^1] != sign))
                swings.Add(sign);
        }

        return swings;
    }

    private sealed class ShakeCounter : IBonusWordsButton
    {
        public int Count { get; private set; }

        public void Shake() => Count++;
    }
}
