/*
 * Follows the player's consent from the start-up scene to the ad networks and on to the next
 * scene. FirstStart begins with no saved answer, which brings up the dialog; a saved 0 or 1 skips
 * it. In the start-up scene the service moves on three seconds after the answer, or after the
 * first frame when there was nothing to ask. Tests bracket that moment by checking the active
 * scene shortly before and after it.
 */
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;
using Housewarming.Game.Scenes.Startup;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Ads;

public class ConsentFlowTests
{
    static AdsGame FirstStart()
    {
        // Passing null leaves the consent preference unwritten, where AdsGame would otherwise save
        // 1.
        var game = new AdsGame(savedConsent: null);
        game.World.Scenes.Load(SceneRegistry.FirstScene(game.World.Scenes));
        game.World.RunFor(1f);
        return game;
    }

    [Fact]
    public void TheStartupSceneComesFirstAndHoldsTheServiceWithItsEventReceivers()
    {
        var game = FirstStart();
        Assert.Equal(SceneNames.Startup, game.World.Scenes.ActiveName);
        var root = game.World.Find(AdsManager.TemplateName)!;
        // The service's object must outlive the start-up scene, because later scenes use the same
        // instance.
        Assert.True(root.KeptAcrossLoads);
        Assert.Same(AdsManager.Instance, root.GetComponent<AdsManager>());
        Assert.NotNull(root.GetComponent<AdmobEvent>());
        Assert.Same(ChartboostEvent.instance, root.GetComponent<ChartboostEvent>());
        Assert.NotNull(root.Find("VendorAdsEventListener")!.GetComponent<VendorAdsEventListener>());
        Assert.NotNull(root.Find(AdsManager.AppLovinReceiverName)!.GetComponent<ApplovinEventReceiver>());
    }

    [Theory]
    [InlineData("Agree Button", 1, "0", ChartboostConsent.Behavioral, ChartboostConsent.OptInSale, "true")]
    [InlineData("Decline Button", 0, "1", ChartboostConsent.NonBehavioral, ChartboostConsent.OptOutSale, "false")]
    public void OnAFirstStartTheDialogWaitsForAnAnswerThenTheNextSceneLoadsThreeSecondsLater(
        string button, int saved, string npa, ChartboostConsent dataUse, ChartboostConsent sale, string consent)
    {
        var game = FirstStart();
        // Reads as -1 while no answer is saved, which keeps it apart from 0 for declined.
        Assert.Equal(-1, game.World.Prefs.GetInt(AdsManager.GDPRPolicyKey));
        Assert.True(game.World.Find(StartupSceneBuilder.ConsentDialogName)?.ActiveInHierarchy);
        // Well beyond the three second wait, so the timer cannot have started before the answer.
        game.World.RunFor(10f);
        Assert.Equal(SceneNames.Startup, game.World.Scenes.ActiveName);

        game.Click(button);

        Assert.Null(game.World.Find(StartupSceneBuilder.ConsentDialogName));
        Assert.Equal(saved, game.World.Prefs.GetInt(AdsManager.GDPRPolicyKey));
        // The order counts: the data use consent is sent before the sale consent.
        Assert.Equal([dataUse, sale], game.Networks.Chartboost.Consents);
        Assert.Equal(consent, game.Networks.AppLovin.UserConsent);
        Assert.Equal(consent, game.Networks.VendorAds.MetaData("gdpr", "consent"));
        // The flag travels with each request, so a new one is made after the answer. It is the
        // reverse of the saved value: agreeing saves 1 and sends "0".
        AdsManager.Instance!.RequestInterstitial_Admob();
        Assert.Equal(npa, game.Networks.Admob.LastRequest?.Extra("npa"));

        game.World.RunFor(2.9f);
        Assert.Equal(SceneNames.Startup, game.World.Scenes.ActiveName);
        // The click's release frame counts towards the wait as well, so about 3.05 seconds or
        // slightly more have passed here.
        game.World.RunFor(0.15f);
        Assert.Equal(AdsGame.NextScene, game.World.Scenes.ActiveName);
        Assert.Same(game.World.Find(AdsManager.TemplateName)!.GetComponent<AdsManager>(), AdsManager.Instance);
    }

    [Fact]
    public void BeforeAnyAnswerAdmobAsksForNonPersonalisedAds()
    {
        var game = FirstStart();
        // Ads are requested while the dialog is still open, so without an answer the request must
        // carry the same flag as a refusal.
        Assert.Equal("1", game.Networks.Admob.LastRequest?.Extra("npa"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALaterStartShowsNoDialogAndMovesOnThreeSecondsAfterTheFirstFrame(int saved)
    {
        var game = new AdsGame(savedConsent: saved);
        game.World.Scenes.Load(SceneNames.Startup);
        game.World.Step(1f / 60f);
        Assert.Null(game.World.Find(StartupSceneBuilder.ConsentDialogName));

        // The first frame starts the wait, so 2.95 seconds later the scene is still there and 3.05
        // seconds later it has changed.
        game.World.RunFor(2.95f);
        Assert.Equal(SceneNames.Startup, game.World.Scenes.ActiveName);
        game.World.RunFor(0.1f);
        Assert.Equal(AdsGame.NextScene, game.World.Scenes.ActiveName);
    }

    [Fact]
    public void AServiceSpawnedOnFirstUseElsewhereDoesNotMoveThePlayerOn()
    {
        var game = new AdsGame();
        game.World.Scenes.Load(SceneNames.AdTest);
        // Longer than the three second wait, to show that a service created outside the start-up
        // scene starts no handover.
        game.World.RunFor(4f);
        Assert.Equal(SceneNames.AdTest, game.World.Scenes.ActiveName);
        Assert.Contains("instance created********", game.Log);

        AdsManager.Instance!.SplashDeActive();
        // Gives a scene load, had one been requested, a frame to take effect before the active
        // scene is checked.
        game.World.Step(1f / 60f);

        Assert.Equal(SceneNames.AdTest, game.World.Scenes.ActiveName);
        Assert.Contains(game.Log, l => l.Contains("SplashDeActive: no scene follows 'AdTest'"));
    }

    [Fact]
    public void ComingBackToTheStartupSceneKeepsOneServiceThatHandsOverAgain()
    {
        var game = new AdsGame();
        game.World.Scenes.Load(SceneNames.Startup);
        game.World.RunFor(3.2f);
        var first = AdsManager.Instance;

        // The second visit meets a service that already exists. The scene must neither add another
        // nor rely on the existing one's first start to move on.
        game.World.Scenes.Load(SceneNames.Startup);
        game.World.RunFor(3.2f);

        Assert.Same(first, AdsManager.Instance);
        Assert.Single(game.World.FindObjectsOfType<AdsManager>());
        Assert.Equal(AdsGame.NextScene, game.World.Scenes.ActiveName);
        Assert.Same(first, AdsManager.GetInstance(game.World));
        Assert.Contains("instance not created********", game.Log);
    }
}

/// <summary>
/// Covers saved consent values that are not a readable 0 or 1. They must count as no answer, so
/// that the dialog opens and the player can still move on.
/// </summary>
public class UnreadableConsentTests
{
    /// <summary>
    /// Two integers out of range, then the value 1 stored as a float and as a string, where the
    /// number looks right but the type is wrong.
    /// </summary>
    public static TheoryData<Action<Housewarming.Engine.Storage.PreferenceStore>> OddValues => new()
    {
        p => p.SetInt(AdsManager.GDPRPolicyKey, 2),
        p => p.SetInt(AdsManager.GDPRPolicyKey, -7),
        p => p.SetFloat(AdsManager.GDPRPolicyKey, 1f),
        p => p.SetString(AdsManager.GDPRPolicyKey, "1"),
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void ASavedConsentOtherThanZeroOrOneAsksAgainInsteadOfHanging(Action<Housewarming.Engine.Storage.PreferenceStore> save)
    {
        var game = new AdsGame(savedConsent: null);
        save(game.World.Prefs);
        game.World.Scenes.Load(SceneNames.Startup);
        game.World.RunFor(1f);
        Assert.True(game.World.Find(StartupSceneBuilder.ConsentDialogName)?.ActiveInHierarchy);

        game.Click("Agree Button");
        game.World.RunFor(3.1f);

        // The answer replaces the odd entry, whatever its type was, so it now reads as the integer
        // 1.
        Assert.Equal(1, game.World.Prefs.GetInt(AdsManager.GDPRPolicyKey));
        Assert.Equal(AdsGame.NextScene, game.World.Scenes.ActiveName);
    }
}
