using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>Chartboost's event holder: it only makes itself known.</summary>
public sealed class ChartboostEvent : Component
{
    public static ChartboostEvent? instance { get; private set; }

    protected override void Wake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
