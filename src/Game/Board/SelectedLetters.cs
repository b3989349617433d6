using System.Collections;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// The banner that spells the letters being selected on the wheel, on the accent colour, and plays
/// the reaction to the judged word: a board word floats up, a bonus word flies to the bonus-words
/// button, a wrong word shakes and fades, an already found word fades. Reactions animate a copy of
/// the text, so the next selection can fill the real text at once.
/// </summary>
public sealed partial class SelectedLetters : Component
{
    /// <summary>The banner's rectangle; shaken sideways.</summary>
    public Node ContainerRT { get; set; } = null!;

    /// <summary>The banner's alpha group (alpha only).</summary>
    public AlphaGroup ContainerCG { get; set; } = null!;

    public Graphic BackgroundImage { get; set; } = null!;

    public Label SelectedLettersText { get; set; } = null!;

    /// <summary>Shaken when a bonus word arrives; none when the screen has no such button.</summary>
    public IBonusWordsButton? BonusWordsButton { get; set; }

    /// <summary>Sideways offset of a shake step, in UI units.</summary>
    public float ShakeAmount { get; set; } = 10f;

    /// <summary>Duration of one shake step, in seconds.</summary>
    public float ShakeAnimDuration { get; set; } = 0.05f;

    /// <summary>Duration of the fades and of the float-up, in seconds.</summary>
    public float FadeAnimDuration { get; set; } = 0.25f;

    /// <summary>Duration of the flight to the bonus-words button, in seconds.</summary>
    public float FadeTextToAnimDuration { get; set; } = 0.5f;

    /// <summary>
    /// Shows the selection (hidden when empty) on a background of <paramref name="accentColor"/>, in
    /// the theme's colour for letters on the accent (the found tiles' letter colour). A shake still running takes no further steps; tweens already started keep running.
    /// </summary>
    public void SetSelectedLetters(string selectedLetters, Color accentColor)
    {
        StopAllSequences();
        ContainerCG.Alpha = string.IsNullOrEmpty(selectedLetters) ? 0f : 1f;
        ContainerRT.SetActive(true);
        SelectedLettersText.Color = BoardTheme.Current.CellFoundTextColor.WithAlpha(1f);
        BackgroundImage.Color = accentColor;
        if (BackgroundImage is TileFace face)
            face.ShadowColor = BoardTheme.ShadowTint(BoardTheme.Current);
        SelectedLettersText.Text = selectedLetters ?? string.Empty;
        if (_lettersFontSize is { } size)
            SelectedLettersText.FontSize = size;
    }

    /// <summary>Reaction to a board word: the background fades and the letters float up.</summary>
    public void SetCorrect()
    {
        FadeOutBackground();
        FadeUpText();
    }

    /// <summary>Reaction to a bonus word: the background fades and the letters fly to <paramref name="animateTo"/>.</summary>
    public void SetBonusWord(Node animateTo)
    {
        FadeOutBackground();
        FadeTextTo(animateTo);
    }

    /// <summary>Reaction to a rejected word: the banner shakes sideways, then fades.</summary>
    public void SetWrong() => StartSequence(ShakeThenFade());

    /// <summary>How long a real word's message stays before it fades, in seconds.</summary>
    public float RealWordHoldDuration { get; set; } = 1.1f;

    /// <summary>
    /// Reaction to a real word the puzzle does not ask for: the banner shows
    /// <paramref name="message"/> at a size that fits, holds it, then fades.
    /// </summary>
    public void SetRealWord(string message) => StartSequence(ShowMessageThenFade(message));

    private IEnumerator ShowMessageThenFade(string message)
    {
        _lettersFontSize ??= SelectedLettersText.FontSize;
        SelectedLettersText.FontSize = _lettersFontSize.Value * MessageScale;
        SelectedLettersText.Text = message;
        ContainerCG.Alpha = 1f;
        yield return Wait.Seconds(RealWordHoldDuration);
        FadeOutContainer();
    }

    // The letters' own size while a message is shown in their place; none when no message was shown.
    private float? _lettersFontSize;

    /// <summary>A message's size against the letters': the banner's pill holds a short sentence.</summary>
    public const float MessageScale = 0.5f;

    /// <summary>Reaction to a word found before: the banner fades.</summary>
    public void SetAlreadyFound() => FadeOutContainer();

    /// <summary>Fades the whole banner out.</summary>
    public void FadeOutContainer() => ContainerCG.FadeTo(0f, FadeAnimDuration);

    /// <summary>A short sideways shake without fading: a typed letter the wheel does not have.</summary>
    public void ShakeNoMatch() => StartSequence(ShortShake());

    /// <summary>One shake step to −<see cref="ShakeAmount"/>.</summary>
    public void ShakeLeft(float animDuration) => ContainerRT.MoveXTo(-ShakeAmount, animDuration);

    /// <summary>One shake step to +<see cref="ShakeAmount"/>.</summary>
    public void ShakeRight(float animDuration) => ContainerRT.MoveXTo(ShakeAmount, animDuration);

    private IEnumerator ShakeThenFade()
    {
        ShakeLeft(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ShakeRight(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ShakeLeft(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ShakeRight(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ContainerRT.MoveXTo(0f, ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        FadeOutContainer();
    }

    private IEnumerator ShortShake()
    {
        ShakeLeft(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ShakeRight(ShakeAnimDuration);
        yield return Wait.Seconds(ShakeAnimDuration);
        ContainerRT.MoveXTo(0f, ShakeAnimDuration);
    }
}
