namespace VeltraneLab;

/// <summary>One letter a hint opens: letter <see cref="LetterIndex"/> of <see cref="Word"/>.</summary>
public sealed class HintTargetItem
{
    public HintTargetItem(Word word, int letterIndex)
    {
        Word = word;
        LetterIndex = letterIndex;
    }

    public Word Word { get; }

    public int LetterIndex { get; }
}
