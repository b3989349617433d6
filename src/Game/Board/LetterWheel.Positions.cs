using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>Where the letters sit: evenly on the circle, and reordered by the shuffle.</summary>
public sealed partial class LetterWheel
{
    private const float ShuffleDuration = 0.35f;

    /// <summary>Shuffles the letters with the short animation.</summary>
    public void Scramble() => Scramble(animate: true, randomize: true);

    /// <summary>
    /// Puts the letters on the circle, in a random order when <paramref name="randomize"/> is set.
    /// Refused while a word is being spelled or while a shuffle is moving the letters.
    /// </summary>
    public void Scramble(bool animate, bool randomize)
    {
        if (_state == State.Selecting || _isAnimatingLetters || _typedSelection)
            return;
        var positions = randomize ? PickRandomPositionsForLetters() : GetLetterPositions(LetterWheelItems.Count);
        if (!animate)
        {
            for (var i = 0; i < LetterWheelItems.Count; i++)
                LetterWheelItems[i].RectT.AnchoredPosition = positions[i];
            return;
        }

        StartSequence(AnimateLetters(positions));
    }

    /// <summary>
    /// <paramref name="count"/> positions on the circle of radius half the container's smaller side:
    /// position 0 at the top, the others counter-clockwise at equal steps.
    /// </summary>
    public List<Vector2> GetLetterPositions(int count)
    {
        var size = LettersContainer.Rect.Size;
        var radius = Math.Min(size.X, size.Y) / 2f;
        var positions = new List<Vector2>(Math.Max(0, count));
        if (count <= 0)
            return positions;
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var angle = step * i * (MathF.PI / 180f);
            var direction = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            positions.Add(Normalized(direction) * radius);
        }

        return positions;
    }

    /// <summary>
    /// The circle positions in a random order; letter 0 is always given a place at least 1 unit
    /// from where it stands (the other letters may keep theirs).
    /// </summary>
    public List<Vector2> PickRandomPositionsForLetters()
    {
        var count = LetterWheelItems.Count;
        var positions = GetLetterPositions(count);
        if (positions.Count < 2)
            return positions;
        for (var k = 0; k < 10 * count; k++)
            Swap(positions, GameRandom.Range(0, count), GameRandom.Range(0, count));
        if (Vector2.Distance(positions[0], LetterWheelItems[0].RectT.AnchoredPosition) < 1f)
            Swap(positions, 0, GameRandom.Range(1, count));
        return positions;
    }

    private IEnumerator AnimateLetters(List<Vector2> positions)
    {
        _isAnimatingLetters = true;
        for (var i = 0; i < LetterWheelItems.Count; i++)
            LetterWheelItems[i].RectT.MoveTo(positions[i], ShuffleDuration, Ease.OutSine);
        yield return Wait.Seconds(ShuffleDuration);
        _isAnimatingLetters = false;
    }

    private static void Swap(List<Vector2> positions, int a, int b) => (positions[a], positions[b]) = (positions[b], positions[a]);

    private static Vector2 Normalized(Vector2 v) => v.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
}
