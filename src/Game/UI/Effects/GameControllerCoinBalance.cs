namespace VeltraneLab;

/// <summary>The game's own balance: the global save's coins, shown through <see cref="GameController.OnCoinsChanged"/>.</summary>
internal sealed class GameControllerCoinBalance : ICoinBalance
{
    public static readonly GameControllerCoinBalance Instance = new();

    public int Coins => GameController.Instance?.GameSave.Coins ?? 0;

    public void ShowBalance(int? balance) => GameController.Instance?.NotifyCoinsChanged(balance);
}
