/*
 * Turns the store settings text into a StoreSettings whose platform catalogues are ready to use.
 * Load fetches the text from resources and hands it to Parse, which deserializes it and passes
 * each platform's catalogue through Clean. A failure at either stage is logged and answered with
 * default settings, so callers get an object and no exception from reading or parsing.
 */
using System.Text.Json;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// Reads the store settings from content. A record that is missing or unreadable never stops the
/// game: it is logged and the store runs with an empty catalogue. Products without an id are dropped.
/// </summary>
public static class StoreSettingsReader
{
    /// <summary>Resource name of the store settings.</summary>
    public const string RecordName = "Settings/Store";

    public static StoreSettings Load(IResources resources)
    {
        string? text;
        try
        {
            text = resources.LoadText(RecordName);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read the store settings " + RecordName + ": " + exception.Message);
            return new StoreSettings();
        }

        if (text == null)
        {
            CommonLogger.LogError("Could not find the store settings " + RecordName);
            return new StoreSettings();
        }

        return Parse(text);
    }

    public static StoreSettings Parse(string text)
    {
        // Property initializers don't protect against an explicit null in the JSON, such as
        // "SandboxStore": null, which overwrites them; the text null alone deserializes to null.
        // Hence the repairs after the try.
        StoreSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(text, StoreJsonContext.Default.StoreSettings);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read the store settings " + RecordName + ": " + exception.Message);
            return new StoreSettings();
        }

        settings ??= new StoreSettings();
        settings.AndroidIAPSettings = Clean(settings.AndroidIAPSettings);
        settings.IosIAPSettings = Clean(settings.IosIAPSettings);
        settings.SandboxStore ??= new SandboxStoreSettings();
        return settings;
    }

    /// <summary>
    /// Builds a new list, keeping catalogue order because it is the display order.
    /// ImpulsivePopupsMinLevel passes through unchanged.
    /// </summary>
    private static IAPSettings Clean(IAPSettings? settings)
    {
        settings ??= new IAPSettings();
        var products = new List<IAPData>();
        foreach (var data in settings.InApps ?? [])
        {
            if (data == null || string.IsNullOrWhiteSpace(data.Id))
            {
                CommonLogger.LogError("Could not use a store product without an id; it is left out");
                continue;
            }

            // Fills what the record left out or set to null: an empty reward grants 0 of
            // everything, and texts become empty strings.
            data.Reward ??= new IAPReward();
            data.BuyButtonGradient ??= UIConstants.GreenGradient;
            data.BackgroundGradient ??= UIConstants.BlueGradient;
            data.TitleTerm ??= string.Empty;
            data.BadgeTerm ??= string.Empty;
            data.DefaultPriceString ??= string.Empty;
            products.Add(data);
        }

        settings.InApps = products;
        return settings;
    }
}
