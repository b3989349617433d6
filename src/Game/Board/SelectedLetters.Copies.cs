using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>The copies of the text that the reactions animate.</summary>
public sealed partial class SelectedLetters
{
    private const float FloatUpDistance = 100f;
    private static readonly Vector3 FlightEndScale = new(0.4f, 0.4f, 1f);

    /// <summary>A copy of the text under the banner's own node at the same place, sized to its content.</summary>
    private Label CopyTextComponent()
    {
        var original = SelectedLettersText.Node;
        var copy = original.Clone();
        copy.SetParent(Node, keepWorldPosition: false);
        copy.Position = original.Position;
        var fitter = copy.GetOrAddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        return copy.GetComponent<Label>()!;
    }

    private void FadeOutBackground() => BackgroundImage.ColorTo(BackgroundImage.Color.WithAlpha(0f), FadeAnimDuration);

    private void FadeUpText()
    {
        var copy = CopyTextComponent();
        SelectedLettersText.Color = SelectedLettersText.Color.WithAlpha(0f);
        copy.ColorTo(copy.Color.WithAlpha(0f), FadeAnimDuration, Ease.OutSine);
        copy.Node.MoveYTo(copy.Node.AnchoredPosition.Y + FloatUpDistance, FadeAnimDuration, Ease.OutSine);
        DestroyLater(copy, 2f * FadeAnimDuration);
    }

    private void FadeTextTo(Node animateTo)
    {
        var copy = CopyTextComponent();
        var node = copy.Node;
        var target = animateTo.Position;
        SelectedLettersText.Color = SelectedLettersText.Color.WithAlpha(0f);
        copy.ColorTo(copy.Color.WithAlpha(0f), FadeTextToAnimDuration, Ease.InExpo);
        node.ScaleTo(FlightEndScale, FadeTextToAnimDuration, Ease.InExpo).OnComplete(() => BonusWordsButton?.Shake());
        // Different eases on the two axes bend the path.
        node.WorldMoveXTo(target.X, FadeTextToAnimDuration, Ease.OutSine);
        node.WorldMoveYTo(target.Y, FadeTextToAnimDuration, Ease.InSine);
        DestroyLater(copy, 2f * FadeTextToAnimDuration);
    }

    // The copy times its own end: a new selection stops the banner's sequences, never a copy's timer.
    private static void DestroyLater(Label copy, float delay) => copy.Schedule(copy.Node.Destroy, delay);
}
