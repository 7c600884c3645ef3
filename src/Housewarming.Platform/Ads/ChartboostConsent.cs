namespace Housewarming.Platform.Ads;

/// <summary>The consent calls Chartboost takes: data use for the GDPR, sale of data for the CCPA.</summary>
public enum ChartboostConsent
{
    Behavioral,
    NonBehavioral,
    OptInSale,
    OptOutSale,
}
