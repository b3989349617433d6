/*
 * Records what the UI controller asks of its views so that tests can compare it afterwards. The
 * bonus button and the praise view append text to the list they are given, which keeps their calls
 * in one order, while Sounds keeps its own list with game times.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

/// <summary>The game screen's views the board branch does not provide yet; every call is written into one list.</summary>
internal sealed class FakeGameScreenViews
{
    public List<string> Calls { get; } = [];

    public sealed class BonusButton(List<string> calls) : ShowcasedControl, IBonusWordsButtonView
    {
        public void Shake() => calls.Add("bonus Shake");

        public void AnimateReward(int coinsAmount) => calls.Add($"bonus AnimateReward {coinsAmount}");
    }

    public sealed class Praise(List<string> calls) : Component, IPraiseView
    {
        public void Show() => calls.Add("praise Show");
    }

    public sealed class HintButton(HintType hintType) : ShowcasedControl, IHintButtonView
    {
        public HintType HintType { get; } = hintType;

        /// <summary>
        /// Null when the button's node has no Small child.
        /// </summary>
        public Image? SmallIconImage => Node.Find("Small")?.GetComponent<Image>();

        public Image? BigIconImage => Node.Find("Big")?.GetComponent<Image>();
    }

    public sealed class Sounds : IGameSounds
    {
        public List<(double Time, Sfx Sound)> Played { get; } = [];

        public World? World { get; set; }

        /// <summary>
        /// The time is recorded as 0 until World is set.
        /// </summary>
        public void PlaySound(Sfx sfx) => Played.Add((World?.Clock.Time ?? 0, sfx));
    }
}
