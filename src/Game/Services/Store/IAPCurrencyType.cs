namespace VeltraneLab;

/// <summary>How a store product is paid: real money through the purchase service, or coins.</summary>
public enum IAPCurrencyType
{
    RealMoney = 0,
    Coins = 1,
}
