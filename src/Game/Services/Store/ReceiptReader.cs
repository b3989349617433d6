using System.Text.Json;

namespace VeltraneLab;

/// <summary>
/// Reads what the revenue report needs from a purchase receipt: {"TransactionID", "Payload"}, the
/// payload a JSON text whose "skuDetails" is one JSON text or an array of them, each holding
/// "price_amount_micros" (read as 64 bits) and "price_currency_code".
/// </summary>
public static class ReceiptReader
{
    /// <summary>
    /// False when the receipt carries no report (then <paramref name="problem"/> is none) or cannot be
    /// read (then it says why). Sku details without both price fields are skipped.
    /// </summary>
    public static bool TryRead(string receipt, out string transactionId, out List<(long Micros, string Currency)> prices, out string? problem)
    {
        transactionId = string.Empty;
        prices = [];
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(receipt);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("TransactionID", out var id)
                || !root.TryGetProperty("Payload", out var payload))
                return false;
            transactionId = id.ValueKind == JsonValueKind.String ? id.GetString() ?? string.Empty : id.GetRawText();
            using var payloadDocument = JsonDocument.Parse(payload.GetString() ?? string.Empty);
            if (payloadDocument.RootElement.ValueKind != JsonValueKind.Object
                || !payloadDocument.RootElement.TryGetProperty("skuDetails", out var details))
                return false;
            if (details.ValueKind == JsonValueKind.Array)
            {
                foreach (var element in details.EnumerateArray())
                    AddPrice(element, prices);
            }
            else
            {
                AddPrice(details, prices);
            }

            return prices.Count > 0;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            problem = exception.Message;
            return false;
        }
    }

    private static void AddPrice(JsonElement element, List<(long Micros, string Currency)> prices)
    {
        using var detail = JsonDocument.Parse(element.ValueKind == JsonValueKind.String ? element.GetString() ?? string.Empty : element.GetRawText());
        var root = detail.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("price_amount_micros", out var micros)
            || !root.TryGetProperty("price_currency_code", out var currency))
            return;
        var amount = micros.ValueKind == JsonValueKind.String ? long.Parse(micros.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : micros.GetInt64();
        prices.Add((amount, currency.GetString() ?? string.Empty));
    }
}
