using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace VeltraneLab;

/// <summary>
/// The sandbox store's receipts, in the shape the revenue report reads: {"Store", "TransactionID",
/// "Payload"}, the payload a JSON text with "json" (the purchase), "signature" and "skuDetails" (one
/// JSON text per product record, with the price in micros and the ISO currency).
/// </summary>
public static class SandboxReceipt
{
    public const string StoreName = "SandboxStore";

    public static string Write(string transactionId, string productId, string price, long micros, string currency, DateTimeOffset time)
    {
        var purchase = new JsonObject
        {
            ["orderId"] = transactionId,
            ["productId"] = productId,
            ["purchaseTime"] = time.ToUnixTimeMilliseconds(),
            ["purchaseState"] = 0,
        }.ToJsonString();
        var detail = new JsonObject
        {
            ["productId"] = productId,
            ["type"] = "inapp",
            ["price"] = price,
            ["price_amount_micros"] = micros,
            ["price_currency_code"] = currency,
        }.ToJsonString();
        var payload = new JsonObject
        {
            ["json"] = purchase,
            ["signature"] = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes("sandbox:" + purchase))),
            ["skuDetails"] = new JsonArray(detail),
        }.ToJsonString();
        return new JsonObject
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transactionId,
            ["Payload"] = payload,
        }.ToJsonString();
    }
}
