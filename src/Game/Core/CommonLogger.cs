namespace VeltraneLab;

/// <summary>
/// The game's logging facade. Every line goes to the engine's one log (standard error and the
/// --log file); there are no levels to configure and no other sink.
/// </summary>
public static class CommonLogger
{
    public static void Log(string message) => Engine.Log.Info(message);

    public static void LogWarn(string message) => Engine.Log.Warning(message);

    public static void LogError(string message) => Engine.Log.Error(message);

    /// <summary>Writes the exception with its type, message and trace at error level.</summary>
    public static void LogException(Exception exception) => Engine.Log.Error(exception.ToString());
}
