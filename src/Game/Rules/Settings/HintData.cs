namespace VeltraneLab;

/// <summary>The tuning of one hint type: price, starting stock, unlock and tutorial levels.</summary>
public sealed class HintData
{
    public HintType HintType { get; set; }

    /// <summary>Coins paid for one use when the stock is empty.</summary>
    public int Price { get; set; }

    /// <summary>Stock of a first start.</summary>
    public int StartingAmount { get; set; }

    /// <summary>Global level number from which the hint's button is shown.</summary>
    public int ShowFromLevel { get; set; }

    /// <summary>Global level number on which the hint's tutorial runs.</summary>
    public int TutorialAtLevel { get; set; }

    /// <summary>Localization term of the hint's tutorial tip.</summary>
    public string TutorialTipTerm { get; set; } = string.Empty;
}
