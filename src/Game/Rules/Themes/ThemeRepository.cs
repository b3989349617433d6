namespace VeltraneLab;

/// <summary>Keeps the id of the chosen theme.</summary>
public sealed class ThemeRepository
{
    public const string CurrentThemeKey = "current-theme";

    private readonly IGameStorage _gameStorage;

    public ThemeRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    /// <summary>Empty when no theme was ever chosen.</summary>
    public string GetCurrentThemeId() => _gameStorage.GetString(CurrentThemeKey, string.Empty);

    public void SetCurrentThemeId(string id) => _gameStorage.SetString(CurrentThemeKey, id);

    public void CommitChanges() => _gameStorage.CommitChanges();
}
