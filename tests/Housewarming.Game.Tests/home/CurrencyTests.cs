/*
 * Checks how coins and stars are bought, granted and spent, and how the counters on screen follow.
 * Balances in Progress change at once, while a counter that goes up waits for its fly-in to land,
 * so several tests read both and run short stretches of time between. Purchases go through
 * BuyStars, which checks the price; SpendCoins and SpendStars take what they are told. The last
 * tests push the balances to the ends of the int range.
 */
namespace Housewarming.Game.Tests.Home;

public class CurrencyTests
{
    // Coins before, offer id, then coins and stars after, and whether the prompt shows and the shop stays open.
    [Theory]
    [InlineData(12000, 1, 0, 3, false)]
    [InlineData(11999, 1, 11999, 0, true)]
    [InlineData(5000, 0, 0, 1, false)]
    [InlineData(4999, 0, 4999, 0, true)]
    [InlineData(25000, 2, 5000, 5, false)]
    [InlineData(99999, 3, 99999, 0, false)]
    [InlineData(99999, -1, 99999, 0, false)]
    public void TheStarShopSellsItsThreeOffersOnlyToThoseWhoCanPay(int coins, int id, int coinsAfter, int starsAfter, bool prompt)
    {
        var home = new HomeScene(coins: coins);
        var shop = home.Manager.pnStarsShop;
        home.Manager.OpenStarsShopPanel();
        home.Run(0.4f);

        // The rows give the prices: offer 0 is one star for 5000 coins, offer 1 three for 12000,
        // offer 2 five for 20000 (25000 leaves 5000). Ids 3 and -1 match no offer, so nothing is
        // sold and no prompt appears, however many coins there are.
        home.Manager.BuyStars(id);
        home.Run(0.5f);

        Assert.Equal(coinsAfter, home.Progress.Coins);
        Assert.Equal(starsAfter, home.Progress.Stars);
        Assert.Equal(prompt, HomeScene.Shown(home.Manager.EnoughcoinsPrompt));
        // The rows start without stars, so having any afterwards means that the purchase went
        // through. The shop closes only in that case.
        bool bought = starsAfter > 0;
        Assert.Equal(!bought, HomeScene.Shown(shop));
    }

    [Fact]
    public void BuyingFromTheShopButtonSpendsAtOnceAndCountsTheStarsWhenTheirFlyInLands()
    {
        var home = new HomeScene(coins: 12000, stars: 2);
        home.Click("Stars Plus Button");
        home.Run(0.4f);
        Assert.Equal(1f, HomeScene.WindowScale(home.Manager.pnStarsShop), 3);

        home.Click("Buy Offer 1");
        var starFlyIns = home.Manager.AnimStarParent!;
        // Spending shows at once and earning later: the coins already read 0, while the three new
        // stars are still on their way.
        Assert.Equal("0", home.Manager.CoinsText!.Value);
        Assert.Equal("2", home.Manager.StarsText!.Value);
        Assert.Equal(2, starFlyIns.ChildCount); // the template and one flying star

        // The stars are still in flight at 0.7 seconds and have landed by 0.85, when the counter
        // goes from 2 to 5 and the flying star is gone, leaving the template.
        home.Run(0.7f);
        Assert.Equal("2", home.Manager.StarsText.Value);
        home.Run(0.15f);
        Assert.Equal("5", home.Manager.StarsText.Value);
        Assert.Equal(1, starFlyIns.ChildCount);
        Assert.False(HomeScene.Shown(home.Manager.pnStarsShop));
    }

    [Fact]
    public void AWinsRewardsCountUpWhenEachFlyInArrives()
    {
        var home = new HomeScene(coins: 100, stars: 1);
        home.Manager.AddStars(1);
        home.Manager.AddCoins(300);
        // The balances are complete before any animation has run, so nothing is lost if the fly-in
        // never lands. The counters keep the old values at 0.75 seconds and have the new ones by
        // 0.85.
        Assert.Equal(400, home.Progress.Coins);
        Assert.Equal(2, home.Progress.Stars);

        home.Run(0.75f);
        Assert.Equal("100", home.Manager.CoinsText!.Value);
        Assert.Equal("1", home.Manager.StarsText!.Value);
        home.Run(0.1f);
        Assert.Equal("400", home.Manager.CoinsText.Value);
        Assert.Equal("2", home.Manager.StarsText.Value);
    }

    [Fact]
    public void SpendingIsNotGuardedHere()
    {
        var home = new HomeScene(coins: 100, stars: 1);
        // These methods subtract without asking whether the balance is enough: 100 - 300 gives
        // -200 and 1 - 4 gives -3. A caller that must not overspend has to check first, as
        // BuyStars does.
        home.Manager.SpendCoins(300);
        home.Manager.SpendStars(4);
        Assert.Equal("-200", home.Manager.CoinsText!.Value);
        Assert.Equal("-3", home.Manager.StarsText!.Value);
    }

    [Fact]
    public void ThePromptStaysUpThreeSecondsAfterTheLastOfTwoFailures()
    {
        var home = new HomeScene(coins: 10);
        // RunTo measures from this instant, so the times below are absolute and small frame errors
        // do not add up.
        double start = home.World.Clock.RealNow;
        home.Manager.BuyStars(0);
        home.RunTo(start, 2f);
        home.Manager.BuyStars(0);

        // The second failure at 2 seconds starts the three seconds again, so the prompt goes at 5.
        // Counted from the first failure it would already be gone at 3.
        home.RunTo(start, 4.9f);
        Assert.True(HomeScene.Shown(home.Manager.EnoughcoinsPrompt));
        home.RunTo(start, 5.05f);
        Assert.False(HomeScene.Shown(home.Manager.EnoughcoinsPrompt));
    }

    [Theory]
    [InlineData(true, 1500)]
    [InlineData(false, 500)]
    public void TheVideoOfferGrantsItsCoinsAsSoonAsTheVideoIsAskedFor(bool available, int coinsAfter)
    {
        var home = new HomeScene(coins: 500);
        home.Ads.SetRewardedVideoAvailable(available);
        home.Manager.WatchVideoToearn();

        // No time has run since the call, so the 1000 coins come with the request and not with the
        // end of the video. Without a video nothing is granted and ShowRewardedVideo is not
        // called.
        Assert.Equal(coinsAfter, home.Progress.Coins);
        Assert.Equal(available, home.Ads.Asked("ShowRewardedVideo"));
        // One child is the template; a second is the coin now flying to the counter.
        Assert.Equal(available ? 2 : 1, home.Manager.AnimCoinParent!.ChildCount);
    }

    [Fact]
    public void TheCoinStoresButtonAsksForTheVideo()
    {
        var home = new HomeScene(coins: 0);
        home.Ads.SetRewardedVideoAvailable(true);
        home.Click("Coins Plus Button");
        home.Run(0.4f);
        home.Click("Watch Video Button");
        // The video pauses the game and can be closed after its countdown; the counter catches up then.
        home.Run(5.1f);
        Assert.True(home.Ads.CloseAd());
        home.Run(1f);
        Assert.Equal("1000", home.Manager.CoinsText!.Value);
    }

    // Balances stop at the ends of the saved range instead of wrapping round.
    [Theory]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, 300, int.MaxValue)]
    [InlineData(100, 300, 400)]
    public void AddingToABalanceNearTheTopStopsAtTheLargestValue(int before, int amount, int after)
    {
        var home = new HomeScene(coins: before, stars: before);
        home.Manager.AddCoins(amount);
        home.Manager.AddStars(amount);
        Assert.Equal(after, home.Progress.Coins);
        Assert.Equal(after, home.Progress.Stars);
        // The saved preference must hold the limited value too, not just the balance in memory.
        Assert.Equal(after, home.World.Prefs.GetInt(Housewarming.Game.Home.PreferenceKeys.Coins));
    }

    [Fact]
    public void SpendingFromTheBottomOfTheRangeDoesNotWrapToRiches()
    {
        var home = new HomeScene(coins: int.MinValue + 100);
        // Subtracting 300 from 100 above the minimum would wrap to a huge positive balance in
        // plain int arithmetic.
        home.Manager.SpendCoins(300);
        Assert.Equal(int.MinValue, home.Progress.Coins);
    }
}
