namespace VeltraneLab;

/// <summary>What a store product sells.</summary>
public enum IAPType
{
    Coins = 0,
    Package = 1,
}
