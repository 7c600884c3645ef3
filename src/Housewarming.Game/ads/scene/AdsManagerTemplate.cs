using Housewarming.Engine;
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Ads.Scene;

/// <summary>
/// The "Adsmanager" object: the manager with the operator's settings, its AdMob and Chartboost event holders,
/// and the children "VendorAdsEventListener" and "ApplovinCustomEvents" that receive those networks' events.
/// </summary>
public static class AdsManagerTemplate
{
    public static SceneObject Build(World world, SceneObject? consentDialog, bool handsOverScene)
    {
        using (world.BeginBuild())
        {
            var root = world.Create(AdsManager.TemplateName);
            var ads = root.AddComponent<AdsManager>(a =>
            {
                a.GDPRDialoge = consentDialog;
                a.handsOverScene = handsOverScene;
            });
            AdsSettings.ApplyTo(ads, AdsSettings.Load(world), world.Log);
            root.AddComponent<AdmobEvent>();
            root.AddComponent<ChartboostEvent>();
            world.Create("VendorAdsEventListener", root).AddComponent<VendorAdsEventListener>();
            world.Create(AdsManager.AppLovinReceiverName, root).AddComponent<ApplovinEventReceiver>();
            return root;
        }
    }
}
