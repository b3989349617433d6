namespace Engine.Platform;

/// <summary>The application's identity: shown to the player, reported to services, and naming its data folder.</summary>
/// <param name="Version">The version text, e.g. "1.4.2".</param>
/// <param name="Identifier">The reverse-domain identifier, e.g. "com.example.game"; a plain folder name.</param>
/// <param name="ProductName">The name shown to the player.</param>
public sealed record AppInfo(string Version, string Identifier, string ProductName);
