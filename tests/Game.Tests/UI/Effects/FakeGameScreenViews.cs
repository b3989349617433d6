using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

/// <summary>The game screen's views as the UI controller sees them; every call is written into one list.</summary>
internal sealed class FakeGameScreenViews
{
    public List<string> Calls { get; } = [];

    public sealed class Board(List<string> calls) : Component, IWordBoardView
    {
        /// <summary>The tile handed back for a hinted letter.</summary>
        public Node? HintTile { get; set; }

        public void ShowWord(Word levelWord, bool animate, bool awardCoins) => calls.Add($"board ShowWord {levelWord.Value} {animate} {awardCoins}");

        public void UpdateWordCoins(Level level, Word word) => calls.Add($"board UpdateWordCoins {level.GlobalNumber} {word.Value}");

        public void ShowLetterForHint(Word levelWord, int index, bool animate, bool awardCoins, out Node? letterTransform)
        {
            calls.Add($"board ShowLetterForHint {levelWord.Value} {index} {animate} {awardCoins}");
            letterTransform = HintTile;
        }

        public void ShakeWord(Word levelWord) => calls.Add($"board ShakeWord {levelWord.Value}");

        public void HighlightAllCells() => calls.Add("board HighlightAllCells");

        public void ResetCellsHighlight() => calls.Add("board ResetCellsHighlight");
    }

    public sealed class Banner(List<string> calls) : Component, ISelectedLettersView
    {
        public void SetCorrect() => calls.Add("banner SetCorrect");

        public void SetWrong() => calls.Add("banner SetWrong");

        public void SetAlreadyFound() => calls.Add("banner SetAlreadyFound");

        public void SetBonusWord(Node animateTo) => calls.Add($"banner SetBonusWord {animateTo.Name}");
    }

    public sealed class BonusButton(List<string> calls) : Component, IBonusWordsButtonView
    {
        public void Shake() => calls.Add("bonus Shake");

        public void AnimateReward(int coinsAmount) => calls.Add($"bonus AnimateReward {coinsAmount}");

        public void Showcase() => calls.Add("bonus Showcase");

        public void Hide() => calls.Add("bonus Hide");
    }

    public sealed class Praise(List<string> calls) : Component, IPraiseView
    {
        public void Show() => calls.Add("praise Show");
    }

    public sealed class HintButton(HintType hintType) : Component, IHintButtonView
    {
        public HintType HintType { get; } = hintType;

        public Image? SmallIconImage => Node.Find("Small")?.GetComponent<Image>();

        public Image? BigIconImage => Node.Find("Big")?.GetComponent<Image>();

        public void Showcase()
        {
        }

        public void Hide()
        {
        }
    }

    public sealed class Sounds : IGameSounds
    {
        public List<(double Time, Sfx Sound)> Played { get; } = [];

        public World? World { get; set; }

        public void PlaySound(Sfx sfx) => Played.Add((World?.Clock.Time ?? 0, sfx));
    }
}
