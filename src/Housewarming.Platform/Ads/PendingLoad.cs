namespace Housewarming.Platform.Ads;

/// <summary>A load in flight: it answers on the main thread once its real-time delay is over.</summary>
public sealed class PendingLoad
{
    internal PendingLoad(double due, bool fills, Action<bool> complete)
    {
        Due = due;
        Fills = fills;
        Complete = complete;
    }

    internal double Due { get; }
    internal bool Fills { get; }
    internal Action<bool> Complete { get; }
    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
