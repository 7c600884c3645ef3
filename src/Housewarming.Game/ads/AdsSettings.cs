using System.Reflection;
using System.Text.Json;
using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>
/// The operator's ad identifiers, keys and links: the shipped <see cref="FileName"/> (empty values by default),
/// then the same file in the player's data folder, whose keys win. Keys are the names of
/// <see cref="AdsManager"/>'s string settings; a bad file or an unknown key is logged and skipped.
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
                    world.Log.Write($"Could not read the ad settings {path}: {ex.Message}");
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
            if (field is null || field.FieldType != typeof(string)) log.Write($"Ad settings: there is no setting '{key}'; it is skipped.");
            else field.SetValue(ads, value);
        }
    }

    static void Read(string json, string source, Dictionary<string, string> values, EngineLog log)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"Ad settings in {source} should be one JSON object of texts; the file is skipped.");
                return;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String) values[property.Name] = property.Value.GetString()!;
                else log.Write($"Ad settings in {source}: '{property.Name}' should be a text; it is skipped.");
            }
        }
        catch (JsonException ex)
        {
            log.Write($"Ad settings in {source} are not valid JSON ({ex.Message}); the file is skipped.");
        }
    }
}
