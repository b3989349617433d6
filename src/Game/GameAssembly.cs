namespace VeltraneLab;

/// <summary>Marks the game assembly (used to find its types).</summary>
public static class GameAssembly
{
}
