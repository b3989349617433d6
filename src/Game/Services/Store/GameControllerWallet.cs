namespace VeltraneLab;

/// <summary>
/// The game controller's save as the store's wallet, looked up when used (the store is created
/// before the game controller). Without a game controller the balance is 0 and no level is reached.
/// </summary>
public sealed class GameControllerWallet : IStoreWallet
{
    public static readonly GameControllerWallet Instance = new();

    public int Coins => Game()?.GameSave.Coins ?? 0;

    public void RemoveCoins(int amount)
    {
        if (Game() is { } game)
            game.GameSave.RemoveCoins(amount, notify: true);
        else
            CommonLogger.LogError("Could not take coins for a purchase: there is no game controller");
    }

    public bool HasReachedCommonLevel(int globalNumber) => Game()?.HasReachedCommonLevel(globalNumber) ?? false;

    private static GameController? Game() => SingletonComponent<GameController>.Exists() ? GameController.Instance : Singletons.TryGet<GameController>();
}
