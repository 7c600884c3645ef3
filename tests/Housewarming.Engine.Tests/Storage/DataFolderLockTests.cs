/*
 * Plays two running copies of the game inside one process, each a lock and store pair from
 * StartCopy, contending for one data folder. The later tests delete the folder or its lock file
 * between saves, then check whether the first copy's next Save takes the lock again or refuses.
 * Second copies and read-backs get logs of their own, so the shared log lines come from the first
 * copy alone.
 */
using Housewarming.Engine.Storage;

namespace Housewarming.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly EngineLog log = new();
    readonly List<string> logLines = new();

    public DataFolderLockTests() => log.LineWritten += logLines.Add;

    public void Dispose() => folder.Dispose();

    string DataFolder => folder.File("housewarming");

    string PrefsPath => Path.Combine(DataFolder, PreferenceStore.DefaultFileName);

    /// <summary>
    /// Reads through a separate store, so the answer is what the disk holds and not the tested
    /// store's memory; -1 means no coins were saved.
    /// </summary>
    int SavedCoins() => PreferenceStore.Open(PrefsPath, new EngineLog()).GetInt("_coins", -1);

    /// <summary>A running copy of the game: its hold on the folder and its store.</summary>
    (DataFolderLock Lock, PreferenceStore Store) StartCopy(EngineLog copyLog)
    {
        // Brings the folder back when a test has deleted it before starting a second copy.
        Directory.CreateDirectory(DataFolder);
        var held = DataFolderLock.TryTake(DataFolder);
        Assert.NotNull(held);
        return (held, PreferenceStore.Open(PrefsPath, copyLog, held));
    }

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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolderOrLockFileDeletedWhileTheGameRunsIsLockedAgainBeforeTheNextSave(bool wholeFolder)
    {
        var (held, store) = StartCopy(log);
        // Keeps the hold until the test method ends, which is before Dispose removes the temporary
        // folder.
        using var _ = held;
        store.SetInt("_coins", 100);
        Assert.True(store.Save());

        if (wholeFolder) Directory.Delete(DataFolder, recursive: true);
        else File.Delete(Path.Combine(DataFolder, DataFolderLock.FileName));
        store.SetInt("_coins", 400);
        Assert.True(store.Save());

        Assert.Equal(400, SavedCoins());
        // A second copy started now finds the folder taken, as it would have before the deletion.
        Assert.Null(DataFolderLock.TryTake(DataFolder));
        Assert.Contains("taken again", Assert.Single(logLines));
        Assert.False(store.SavingOff);
    }

    [Fact]
    public void ACopyThatTookTheFolderWhileItsLockWasGoneIsNeverOverwritten()
    {
        var (firstLock, first) = StartCopy(log);
        using var _ = firstLock;
        first.SetInt("_coins", 100);
        Assert.True(first.Save());
        Directory.Delete(DataFolder, recursive: true);

        // The second copy starts on the emptied folder and buys something.
        var (secondLock, second) = StartCopy(new EngineLog());
        second.SetInt("_coins", 5000);
        Assert.True(second.Save());

        first.SetInt("_coins", 300);
        // The second copy holds the lock now, so the first cannot take it again and its 300 must
        // not replace the 5000.
        Assert.False(first.Save());
        Assert.Equal(5000, SavedCoins());
        Assert.True(first.SavingOff);
        Assert.Contains("stops saving", Assert.Single(logLines));

        // Not even once the second copy has gone: the first one's balances are stale.
        secondLock.Dispose();
        first.SetInt("_coins", 301);
        Assert.False(first.Save());
        Assert.Equal(5000, SavedCoins());
        Assert.Single(logLines);
    }

    [Fact]
    public void AFileAnotherCopyWroteWhileTheLockWasGoneStopsTheSaving()
    {
        var (firstLock, first) = StartCopy(log);
        using var _ = firstLock;
        first.SetInt("_coins", 100);
        Assert.True(first.Save());
        File.Delete(Path.Combine(DataFolder, DataFolderLock.FileName));

        // A second copy came, saved and went, all between two saves of the first.
        var (secondLock, second) = StartCopy(new EngineLog());
        second.SetInt("_coins", 5000);
        Assert.True(second.Save());
        // With the lock free again, only the changed file (5000 where the first copy had written
        // 100) can tell the first copy that someone else was here.
        secondLock.Dispose();

        first.SetInt("_coins", 300);
        Assert.False(first.Save());
        Assert.Equal(5000, SavedCoins());
        Assert.True(first.SavingOff);
    }
}
