namespace VeltraneLab;

/// <summary>Where the player is buying from, as the analytics events report it.</summary>
public enum CartType
{
    Undefined = 0,
    Shop = 1,
    ImpulsivePopup = 2,
}
