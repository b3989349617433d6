namespace Veltrane.Desktop.CommandLine;

/// <summary>A scene of the game opened alone with --scene, for looking at one part without playing up to it.</summary>
public enum TestScene
{
    /// <summary>"board": one level's board, wheel, banner and trail in mid-level.</summary>
    Board,

    /// <summary>"effects": every background effect, the coin flights and the hint effects.</summary>
    Effects,
}
