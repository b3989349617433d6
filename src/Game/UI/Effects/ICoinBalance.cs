namespace VeltraneLab;

/// <summary>The saved coin balance a coin flight counts up to, and the displays that show the count.</summary>
public interface ICoinBalance
{
    /// <summary>The saved balance, coins of the flight included.</summary>
    int Coins { get; }

    /// <summary>Tells the coin displays what to show: a balance, or none for the saved balance.</summary>
    void ShowBalance(int? balance);
}
