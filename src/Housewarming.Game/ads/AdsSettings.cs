using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>
/// The operator's ad identifiers, keys, links and pacing: the shipped <see cref="FileName"/> (empty values by
/// default), then the same file in the player's data folder, whose keys win. Keys are the names of
/// <see cref="AdsManager"/>'s settings: texts for its string settings, numbers for its number settings
/// (interstitialMinSeconds); a bad file, an unknown key or a value of the wrong kind is logged and skipped.
/// </summary>
public static class AdsSettings
{
    public const string FileName = "ads-settings.json";

    public static Dictionary<string, string> Load(World world)
    {
        var values = new Dictionary<string, string>();
        Read(GameContent.ReadText(FileName), "the shipped " + FileName, values, world.Log);
        if (world.DataFolder is { } folder)
        {
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
            {
                try
                {
                    Read(File.ReadAllText(path), path, values, world.Log);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    world.Log.Warn($"Could not read the ad settings {path}: {ex.Message}");
                }
            }
        }
        return values;
    }

    /// <summary>Sets each of <paramref name="ads"/>'s string settings that <paramref name="values"/> names.</summary>
    public static void ApplyTo(AdsManager ads, IReadOnlyDictionary<string, string> values, EngineLog log)
    {
        foreach (var (key, value) in values)
        {
            var field = typeof(AdsManager).GetField(key, BindingFlags.Instance | BindingFlags.Public);
            if (field is null || (field.FieldType != typeof(string) && field.FieldType != typeof(float)))
                log.Warn($"Ad settings: there is no setting '{key}'; it is skipped.");
            else if (field.FieldType == typeof(string)) field.SetValue(ads, value);
            else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) && number >= 0f)
                field.SetValue(ads, number);
            else log.Warn($"Ad settings: '{key}' should be a number of 0 or more, not '{value}'; it is skipped.");
        }
    }

    static void Read(string json, string source, Dictionary<string, string> values, EngineLog log)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"Ad settings in {source} should be one JSON object of texts; the file is skipped.");
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String) values[property.Name] = property.Value.GetString()!;
                else if (property.Value.ValueKind == JsonValueKind.Number) values[property.Name] = property.Value.GetRawText();
                else log.Warn($"Ad settings in {source}: '{property.Name}' should be a text or a number; it is skipped.");
            }
        }
        catch (JsonException ex)
        {
            log.Warn($"Ad settings in {source} are not valid JSON ({ex.Message}); the file is skipped.");
        }
    }
}
