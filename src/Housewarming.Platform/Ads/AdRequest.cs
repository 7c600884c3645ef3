namespace Housewarming.Platform.Ads;

/// <summary>What a load asks for: extra key-value pairs such as "npa" (non-personalised ads).</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras)
{
    public static readonly AdRequest Plain = new(new Dictionary<string, string>());

    public string? Extra(string key) => Extras.TryGetValue(key, out var value) ? value : null;
}
