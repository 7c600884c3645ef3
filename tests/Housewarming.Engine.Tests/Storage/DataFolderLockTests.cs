/*
 * Checks that a data folder has one holder at a time: TryTake returns null while the lock is held,
 * and disposing the holder frees the folder for the next.
 */
using Housewarming.Engine.Storage;

namespace Housewarming.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(folder.Path));

        first.Dispose();
        using var second = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(second);
    }
}
