using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>A purchase receipt as the store hands it over: the store's name, the transaction and the platform's payload.</summary>
public sealed class Receipt
{
    public string Store { get; set; } = string.Empty;

    public string TransactionID { get; set; } = string.Empty;

    /// <summary>The platform's payload, itself a JSON text (<see cref="PayloadAndroid"/>).</summary>
    public string Payload { get; set; } = string.Empty;
}

/// <summary>The Android payload of a receipt: the signed purchase data and its signature.</summary>
public sealed class PayloadAndroid
{
#pragma warning disable IDE1006 // the payload's own field names
    [JsonPropertyName("json")]
    public string json { get; set; } = string.Empty;

    [JsonPropertyName("signature")]
    public string signature { get; set; } = string.Empty;
#pragma warning restore IDE1006
}

/// <summary>How receipts are read: by field name, absent fields left at their defaults.</summary>
internal static class ReceiptJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };
}
