namespace Engine.Platform;

/// <summary>Starts a program with its arguments, without a shell and without waiting for it.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program; each argument reaches it as one argument, untouched.</summary>
    /// <exception cref="Exception">The program could not be started.</exception>
    void Start(string fileName, IReadOnlyList<string> arguments);
}
