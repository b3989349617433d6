using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Veltrane;

/// <summary>
/// The install record kept under "veltranedata": the maker's id and token (never set by the game),
/// the UTC date of the first start and the number of process starts, written as one JSON object
/// with these four keys in this order.
/// </summary>
public sealed class UserData
{
    public const string PreferencesKey = "veltranedata";

    public string VeltraneId { get; set; } = string.Empty;

    public string token { get; set; } = string.Empty;

    /// <summary>"yyyy-MM-dd".</summary>
    public string installDate { get; set; } = string.Empty;

    public int sessionCount { get; set; }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("VeltraneId", VeltraneId);
            writer.WriteString("token", token);
            writer.WriteString("installDate", installDate);
            writer.WriteNumber("sessionCount", sessionCount);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads the record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static UserData FromJson(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not a JSON object");
            return new UserData
            {
                VeltraneId = ReadString(root, "VeltraneId"),
                token = ReadString(root, "token"),
                installDate = ReadString(root, "installDate"),
                sessionCount = root.TryGetProperty("sessionCount", out var count) && count.ValueKind == JsonValueKind.Number && count.TryGetInt32(out var n)
                    ? n
                    : throw new JsonException("sessionCount is not a 32-bit number"),
            };
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A lone surrogate ("\ud800") in the stored text: no string can hold it, so it is no record either.
            throw new JsonException(e.Message, e);
        }
    }

    /// <summary>The install date, when it parses as "yyyy-MM-dd".</summary>
    public DateTime? InstallDateUtc =>
        DateTime.TryParseExact(installDate, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : null;

    private static string ReadString(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : string.Empty;
}
