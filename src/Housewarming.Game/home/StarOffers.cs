namespace Housewarming.Game.Home;

/// <summary>The star shop's offers, by the id their buy buttons pass.</summary>
public static class StarOffers
{
    static readonly StarOffer[] Offers =
    [
        new(Stars: 1, Price: 5000),
        new(Stars: 3, Price: 12000),
        new(Stars: 5, Price: 20000),
    ];

    public static int Count => Offers.Length;

    /// <summary>The offer with that id; false for an id the shop does not have.</summary>
    public static bool TryGet(int id, out StarOffer offer)
    {
        bool known = id >= 0 && id < Offers.Length;
        offer = known ? Offers[id] : default;
        return known;
    }
}
