using Housewarming.Engine;

namespace Housewarming.Game.Ads;

/// <summary>Chartboost's event holder: it only makes itself known.</summary>
public sealed class ChartboostEvent : Component
{
    public static ChartboostEvent? instance => Single<ChartboostEvent>.Instance;

    protected override void Wake() => World.Singles.Register(this);

    protected override void OnDestroy()
    {
        World.Singles.Unregister(this);
    }
}
