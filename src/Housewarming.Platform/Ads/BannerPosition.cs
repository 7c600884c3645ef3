namespace Housewarming.Platform.Ads;

/// <summary>Where a banner strip sits: across the top or the bottom of the screen, centred.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
