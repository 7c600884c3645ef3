namespace Housewarming.Platform.Ads;

/// <summary>One full-screen ad that was put in front of the player.</summary>
public sealed record ShownAd(string Network, AdKind Kind, string Unit);
