namespace VeltraneLab;

/// <summary>The store's one offer a day, as the game screen shows it.</summary>
public interface IImpulsiveOffers
{
    /// <summary>The product to offer now, or none.</summary>
    object? GetAvailableImpulsiveProduct();

    /// <summary>The offer was shown: no other today.</summary>
    void MarkImpulsivePopupAsShownForToday();
}
