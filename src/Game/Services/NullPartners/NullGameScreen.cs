namespace VeltraneLab;

/// <summary>No game screen: no swipe tip, no hint buttons to refresh.</summary>
public sealed class NullGameScreen : IGameScreenHooks, INullPartner
{
    public static readonly NullGameScreen Instance = new();

    private NullGameScreen()
    {
    }

    public void ShowSwipeTip()
    {
    }

    public void UpdateHints()
    {
    }
}
