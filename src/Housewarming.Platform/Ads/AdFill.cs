namespace Housewarming.Platform.Ads;

/// <summary>Whether a simulated network has an ad to give when asked for one.</summary>
public enum AdFill
{
    /// <summary>Every load fills.</summary>
    Always,
    /// <summary>Every load fails with "No fill".</summary>
    Never,
    /// <summary>Each load fills with the network's <see cref="SimulatedNetwork.FillRate"/>, drawn from the world's random source.</summary>
    Rate,
}
