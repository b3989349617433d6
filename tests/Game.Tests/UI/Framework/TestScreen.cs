using VeltraneLab;

namespace Game.Tests.UI.Framework;

/// <summary>A bare screen that records how it was shown and how often its back key was used.</summary>
internal sealed class TestScreen(ScreenNames id) : Screen
{
    public override ScreenNames Id => id;

    public List<bool> ShownWithBack { get; } = [];

    public int GoBackCalls { get; private set; }

    public int Initialized { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        Initialized++;
    }

    public override void Show(bool back, bool immediate)
    {
        ShownWithBack.Add(back);
        base.Show(back, immediate);
    }

    public override void GoBack() => GoBackCalls++;
}
