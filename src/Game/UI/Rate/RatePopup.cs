using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The rate popup: five stars; a star fills the stars up to it, expands the content and fades the
/// submit button in. Submit and Close record the answer (<see cref="RateController.CompleteRate"/>,
/// the stars or none); a background click does nothing; the back key hides the popup without
/// recording anything, so that showing does not count.
/// </summary>
public sealed class RatePopup : Popup
{
    private int _userRating;

    public override PopupNames Id => PopupNames.Rate;

    public Node? ContentRt { get; set; }

    public float ContentCollapsedHeight { get; set; } = 500f;

    public float ContentExpandedHeight { get; set; } = 760f;

    /// <summary>The submit button's alpha group.</summary>
    public AlphaGroup? SubmitButtonCg { get; set; }

    /// <summary>Star 1 first.</summary>
    public List<Image> Stars { get; } = [];

    public Color EmptyStarColor { get; set; } = new(0.42f, 0.4f, 0.55f, 0.35f);

    public Color FilledStarColor { get; set; } = Color.White;

    public float ExpandingAnimationDuration { get; set; } = 0.3f;

    /// <summary>The stars chosen last (kept between showings).</summary>
    public int UserRating => _userRating;

    public override void OnShowing(object?[]? inData)
    {
        foreach (var star in Stars)
            star.Color = EmptyStarColor;
        if (ContentRt != null)
            ContentRt.SizeDelta = new Vector2(ContentRt.SizeDelta.X, ContentCollapsedHeight);
        if (SubmitButtonCg != null)
        {
            SubmitButtonCg.Node.SetActive(false);
            SubmitButtonCg.Alpha = 0f;
        }
    }

    /// <summary>Star <paramref name="rating"/> (1–5) pressed.</summary>
    public void OnRate(int rating)
    {
        _userRating = rating;
        UiSounds.Play(Sfx.CommonTap);
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].Color = i + 1 <= rating ? FilledStarColor : EmptyStarColor;
        if (ContentRt != null)
            ContentRt.SizeTo(new Vector2(ContentRt.SizeDelta.X, ContentExpandedHeight), ExpandingAnimationDuration);
        if (SubmitButtonCg != null)
        {
            SubmitButtonCg.Node.SetActive(true);
            SubmitButtonCg.FadeTo(1f, ExpandingAnimationDuration);
        }
    }

    public void OnSubmitRate()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
        Complete(_userRating);
    }

    public void OnClose()
    {
        UiSounds.Play(Sfx.CommonTap);
        Hide();
        Complete(null);
    }

    private static void Complete(int? rating)
    {
        if (Singletons.TryGet<RateController>() is { } rate)
            rate.CompleteRate(rating);
        else
            CommonLogger.LogError("Could not record the rating: no rate controller");
    }
}
