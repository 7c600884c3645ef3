namespace Housewarming.Platform.Ads;

/// <summary>A component on the object AppLovin sends its events to, as text messages ("LOADEDINTER", "HIDDENREWARDED", …).</summary>
public interface IAppLovinMessageReceiver
{
    void OnAppLovinMessage(string message);
}
