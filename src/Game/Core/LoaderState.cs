namespace VeltraneLab;

/// <summary>The three states of the start-up sequence.</summary>
public enum LoaderState
{
    WaitingForGame,
    LoadingMain,
    Finished,
}
