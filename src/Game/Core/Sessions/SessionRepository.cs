namespace VeltraneLab;

/// <summary>Keeps the number of the last play session begun.</summary>
public sealed class SessionRepository
{
    public const string SessionNumberKey = "SessionNumberKey";

    private readonly IGameStorage _gameStorage;

    public SessionRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    /// <summary>0 before the first session ever.</summary>
    public int GetSessionNumber() => _gameStorage.GetInt(SessionNumberKey, 0);

    public void SetSessionNumber(int sessionNumber) => _gameStorage.SetInt(SessionNumberKey, sessionNumber);

    public void CommitChanges() => _gameStorage.CommitChanges();
}
