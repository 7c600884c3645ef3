/*
 * Checks what claiming a data folder gives back when the lock cannot be written, when it is free
 * and when it is already held. xunit builds the class anew for each test case, so each works in a
 * temporary folder of its own, which Dispose deletes. One test hands in a lock function that
 * throws and follows the resulting claim into the preference store; the other uses the real lock
 * on disk.
 */
using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Hosting;
using Housewarming.Engine;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Tests.Hosting;

public sealed class FolderClaimTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hw-claim-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PrefsPath => Path.Combine(folder, PreferenceStore.DefaultFileName);

    public static TheoryData<string, Exception> LockFailures => new()
    {
        { "read-only folder", new UnauthorizedAccessException("Access to the path '/data/housewarming.lock' is denied.") },
        { "full disk", new IOException("No space left on device : '/data/housewarming.lock'") },
    };

    [Theory]
    [MemberData(nameof(LockFailures))]
    public void AFolderWhoseLockCannotBeWrittenPlaysOnTheSaveItFindsAndKeepsNothing(string what, Exception failure)
    {
        File.WriteAllText(PrefsPath, "{\"ints\": {\"_coins\": 700}}");
        // The lock step is passed in as a function, so a throwing one imitates the failure without
        // a full disk. Make has to turn the exception into a claim instead of letting it out.
        var claim = FolderClaim.Make(folder, _ => throw failure);

        var unwritable = Assert.IsType<FolderClaim.Unwritable>(claim);
        Assert.Contains(folder, unwritable.Message);
        Assert.Contains(failure.Message, unwritable.Message);
        Assert.DoesNotContain('\n', unwritable.Message);

        var options = Assert.IsType<ParseResult.Run>(OptionsParser.Parse(["--set", "_stars=3"])).Options;
        var store = StartupPreferences.Open(options, "MainMenu", WorldSetup.Create(1).Scenes, folder, new EngineLog(), claim);
        StartupPreferences.Apply(options, store, folder, new StringReader(""), new StringWriter());
        Assert.True(store.SavingOff, what);
        // 700 comes from the file and 3 from --set: reading and overriding still work with saving
        // off.
        Assert.Equal((700, 3), (store.GetInt("_coins"), store.GetInt("_stars")));
        store.SetInt("_coins", 1000);
        Assert.False(store.Save());
        Assert.Equal("{\"ints\": {\"_coins\": 700}}", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void TheRealLockOnAPathThatCannotBeAFileIsUnwritableAndAHeldOneIsInUse()
    {
        // A directory at the lock's path cannot be opened as a file. It is removed again before
        // the second half, which needs the path free.
        Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName));
        Assert.IsType<FolderClaim.Unwritable>(FolderClaim.Make(folder, DataFolderLock.TryTake));
        Directory.Delete(Path.Combine(folder, DataFolderLock.FileName));

        var first = Assert.IsType<FolderClaim.Taken>(FolderClaim.Make(folder, DataFolderLock.TryTake));
        using (first.Lock) Assert.IsType<FolderClaim.InUse>(FolderClaim.Make(folder, DataFolderLock.TryTake));
    }
}
