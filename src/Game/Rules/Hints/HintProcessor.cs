using System.Globalization;

namespace VeltraneLab;

/// <summary>Finds the hint of a type and uses it. The shuffle has no hint here: it is only a button of the game screen.</summary>
public sealed class HintProcessor
{
    private readonly Dictionary<HintType, HintBase> _hints;

    public HintProcessor(GameController controller)
    {
        _hints = new Dictionary<HintType, HintBase>
        {
            [HintType.Multi] = new MultiHint(controller),
            [HintType.Single] = new SingleHint(controller),
            [HintType.Target] = new TargetHint(controller),
        };
    }

    /// <summary>The hint of the type; none, logged as an error, for a type without one.</summary>
    public HintBase? GetHint(HintType type)
    {
        if (_hints.TryGetValue(type, out var hint))
            return hint;
        CommonLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Hint with type {0} is not implemented or defined!", type));
        return null;
    }

    public HintUseResult UseHint(HintType type, HintUseParams? hintUseParams) =>
        GetHint(type)?.Use(hintUseParams) ?? HintUseResult.NotUsed();

    public bool HasCoinsForHint(HintType type) => GetHint(type)?.HasEnoughCoins ?? false;

    /// <summary>True exactly when the type has a hint; the level is not looked at.</summary>
    public bool CanUseHint(HintType type, Level? level) => GetHint(type) != null;
}
