namespace VeltraneLab;

/// <summary>A product as registered with the purchase service.</summary>
public sealed record ProductDefinition(string Id, bool Consumable);
