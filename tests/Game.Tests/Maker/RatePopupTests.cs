/*
 * Plays the rate popup inside the full game: picking stars, submitting, closing and leaving by the
 * back key. Each test gets the running game and the open popup from Show, clicks nodes by path,
 * and checks the popup's look, the counts kept by RateController or the addresses the game tried
 * to open. Clicks are followed by a wait or settle wherever an animation or a popup change must
 * finish first.
 */
using Engine;
using Engine.Storage;
using Game.Tests.EndToEnd;
using VeltraneLab;

namespace Game.Tests.Maker;

public class RatePopupTests
{
    private const string Face = "Column/Container/Panel/Face/";
    /// <summary>
    /// Filled by the opener that Show installs, so a test can see a store redirect without a
    /// browser.
    /// </summary>
    private readonly List<string> _opened = [];

    [Fact]
    public void A_star_fills_the_stars_up_to_it_expands_the_card_and_fades_the_submit_button_in()
    {
        var (run, popup) = Show();
        Assert.All(popup.Stars, s => Assert.Equal(popup.EmptyStarColor, s.Color));
        Assert.Equal(popup.ContentCollapsedHeight, popup.ContentRt!.SizeDelta.Y);
        Assert.False(popup.SubmitButtonCg!.Node.ActiveSelf);
        var taps = run.SoundCount(Sfx.CommonTap);

        run.Host.Click(popup.Node.Find(Face + "Star4")!);
        // Going from four stars down to three checks that a lower choice clears the stars above
        // it. Each click makes its own tap sound.
        run.Host.Click(popup.Node.Find(Face + "Star3")!);

        Assert.Equal([true, true, true, false, false], popup.Stars.Select(s => s.Color == popup.FilledStarColor));
        Assert.Equal(taps + 2, run.SoundCount(Sfx.CommonTap));
        Assert.True(popup.SubmitButtonCg.Node.ActiveSelf);
        run.Wait(popup.ExpandingAnimationDuration + 0.05f);
        Assert.Equal(popup.ContentExpandedHeight, popup.ContentRt.SizeDelta.Y, 1);
        Assert.Equal(1f, popup.SubmitButtonCg.Alpha, 3);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submit_records_the_stars_and_enough_of_them_open_the_store_page(int stars, bool redirect)
    {
        var (run, popup) = Show();
        // The submit button's node is inactive until a star is picked, so this click has to come
        // first.
        run.Host.Click(popup.Node.Find(Face + "Star" + stars)!);
        run.Wait(0.4f);

        run.Host.Click(popup.Node.Find(Face + "Submit/SubmitButton")!);
        run.Settle();

        var info = RateController.Instance!.RateInfo;
        // An answer counts as asked whatever the stars, but only four or more mark it completed: 3
        // gives (1, false) and 4 gives (1, true).
        Assert.Equal((1, redirect), (info.AskedTimes, info.Completed));
        Assert.Equal(redirect ? [run.Game.GameSettings.AndroidAppUrl] : [], _opened);
        Assert.Null(run.Popups.CurrentPopup);
    }

    [Fact]
    public void Close_counts_an_answer_without_stars_the_background_does_nothing_and_the_back_key_counts_nothing()
    {
        var (run, popup) = Show();
        run.Host.Click(popup.Background!.Node);
        run.Settle();
        Assert.Same(popup, run.Popups.CurrentPopup);

        run.Host.Back();
        run.Settle();
        Assert.Null(run.Popups.CurrentPopup);
        Assert.Equal(0, RateController.Instance!.RateInfo.AskedTimes);

        run.Popups.Show(PopupNames.Rate);
        run.Settle();
        // The nodes found at the first showing are clicked again, which relies on the second Show
        // bringing back the same popup instance.
        run.Host.Click(popup.Node.Find(Face + "CloseButton")!);
        run.Settle();
        Assert.Equal((1, false), (RateController.Instance.RateInfo.AskedTimes, RateController.Instance.RateInfo.Completed));
        Assert.Empty(_opened);
    }

    private (ShippedGame Run, RatePopup Popup) Show()
    {
        // The opener is set before the game starts and returns true, so the game takes the page as
        // opened.
        var run = ShippedGame.Start(beforeStart: world => world.App.UrlOpener = url =>
        {
            _opened.Add(url);
            return true;
        });
        run.Popups.Show(PopupNames.Rate);
        run.Settle();
        return (run, Assert.IsType<RatePopup>(run.Popups.CurrentPopup));
    }
}
