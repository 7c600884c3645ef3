/*
 * Outcome passed to OnFinish: Failed when Show can't start, Finished on close.
 */
namespace Housewarming.Platform.Ads;

public enum VendorShowResult
{
    Failed,
    Skipped,
    Finished,
}
