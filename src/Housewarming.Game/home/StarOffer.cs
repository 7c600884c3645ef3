namespace Housewarming.Game.Home;

/// <summary>One offer of the star shop: so many stars for so many coins.</summary>
public readonly record struct StarOffer(int Stars, int Price);
