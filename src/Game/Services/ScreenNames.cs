namespace VeltraneLab;

/// <summary>The screens of the main scene.</summary>
public enum ScreenNames
{
    MainMenu = 0,
    Levels = 1,
    Game = 2,
    LevelCompleted = 3,
    Shop = 4,
    Themes = 5,
}
