/*
 * Checks that the preference store keeps its promises when saving is grouped or the disk
 * misbehaves. Tests open a store on a path in a temporary folder, change it, and read the result
 * through SavedInt, which opens the file afresh and so sees only what was written. The shared log
 * list shows how often and in what words a problem was reported.
 */
using System.Diagnostics;
using Housewarming.Engine.Storage;

namespace Housewarming.Engine.Tests.Storage;

/// <summary>Grouped saves, and files that are half bad, of the wrong kind, or cannot be written.</summary>
public sealed class PreferenceStoreFaultTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly EngineLog log = new();
    readonly List<string> logLines = new();

    public PreferenceStoreFaultTests() => log.LineWritten += logLines.Add;

    public void Dispose() => folder.Dispose();

    string PrefsPath => folder.File(PreferenceStore.DefaultFileName);

    /// <summary>
    /// Uses a log of its own, so that this extra reading adds nothing to logLines. The result −1
    /// means the file holds no value for the key.
    /// </summary>
    int SavedInt(string key) => PreferenceStore.Open(PrefsPath, new EngineLog()).GetInt(key, -1);

    [Fact]
    public void ABatchWritesItsChangesTogetherWhenTheOutermostBatchEnds()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetInt("Coins", 12000);
        store.Save();

        using (store.Batch())
        {
            store.SetInt("Stars", 3);
            // Inside a batch, Save returns true although nothing has been written yet; it only
            // marks that a write is wanted when the batch ends.
            Assert.True(store.Save());
            using (store.Batch())
            {
                store.SetInt("Coins", 0);
                store.Save();
            }
            // The inner batch's end writes nothing: the purchase is still half made on disk's view.
            Assert.Equal(12000, SavedInt("Coins"));
            Assert.Equal(-1, SavedInt("Stars"));
            Assert.True(store.InBatch);
        }

        Assert.False(store.InBatch);
        Assert.Equal(0, SavedInt("Coins"));
        Assert.Equal(3, SavedInt("Stars"));

        // Outside a batch a save is written at once again, and ending a batch twice is harmless.
        var batch = store.Batch();
        batch.Dispose();
        // The second Dispose must not count as the end of another batch, or later nesting would be
        // off by one.
        batch.Dispose();
        store.SetInt("Coins", 7);
        store.Save();
        Assert.Equal(7, SavedInt("Coins"));
    }

    [Fact]
    public void ABatchThatAsksForNoSaveWritesNothing()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        // Ending a batch is not a save in itself: without a call to Save inside it, the change
        // stays in memory.
        using (store.Batch()) store.SetInt("Coins", 5);
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// The rows give a text, a fraction and a number beyond the int limit of 2147483647 for an int,
    /// a boolean for a float, and a whole section of the wrong kind. In the last two, _coins is
    /// simply absent, so its default is expected there as well.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"_coins\": \"three\", \"_stars\": 4}, \"strings\": {\"Name\": \"Ada\"}}", "_coins")]
    [InlineData("{\"ints\": {\"_coins\": 1.5, \"_stars\": 4}, \"strings\": {\"Name\": \"Ada\"}}", "_coins")]
    [InlineData("{\"ints\": {\"_coins\": 99999999999, \"_stars\": 4}, \"strings\": {\"Name\": \"Ada\"}}", "_coins")]
    [InlineData("{\"ints\": {\"_stars\": 4}, \"floats\": {\"Volume\": true}, \"strings\": {\"Name\": \"Ada\"}}", "Volume")]
    [InlineData("{\"ints\": {\"_stars\": 4}, \"floats\": [], \"strings\": {\"Name\": \"Ada\"}}", "floats")]
    public void OneBadValueCostsOnlyItsOwnKeyAndTheFileIsCopiedAside(string content, string badName)
    {
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal(4, store.GetInt("_stars"));
        Assert.Equal("Ada", store.GetString("Name"));
        Assert.Equal(-1, store.GetInt("_coins", -1));
        Assert.Equal(content, File.ReadAllText(PrefsPath + PreferenceStore.AsideSuffix));
        // The original stays where it was until the next save, so a crash now still starts from it.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        // Exactly one line must name both the bad entry and the copy.
        var line = Assert.Single(logLines);
        Assert.Contains(badName, line);
        Assert.Contains(PreferenceStore.AsideSuffix, line);
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheFileIsSetAsideInsteadOfWaitedOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Waiting for mkfifo to exit makes sure the pipe exists before the store looks at the
        // path.
        using (var mkfifo = Process.Start("mkfifo", [PrefsPath])) mkfifo.WaitForExit();
        Assert.True(File.Exists(PrefsPath));

        // Reading the pipe would block this test for ever; the store must not even open it.
        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal(0, store.Count);
        // Unlike a half-bad file, which is copied, the pipe is moved away, so the path is free for
        // the save below.
        Assert.False(File.Exists(PrefsPath));
        Assert.True(File.Exists(PrefsPath + PreferenceStore.AsideSuffix));
        Assert.Contains("not a regular file", Assert.Single(logLines));
        store.SetInt("Coins", 3);
        Assert.True(store.Save());
        Assert.Equal(3, SavedInt("Coins"));
    }

    [Fact]
    public void AFolderInPlaceOfTheFileIsSetAsideAndSavingWorksAfterwards()
    {
        Directory.CreateDirectory(PrefsPath);

        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetInt("Coins", 3);

        Assert.True(store.Save());
        Assert.Equal(3, SavedInt("Coins"));
        Assert.True(Directory.Exists(PrefsPath + PreferenceStore.AsideSuffix));
    }

    [Fact]
    public void SavesThatKeepFailingAreReportedOnceUntilOneWorksAgain()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        var blocker = PrefsPath + PreferenceStore.NewFileSuffix;
        // A folder at the path where the store writes its new file makes each save fail until it
        // is removed.
        Directory.CreateDirectory(blocker);

        for (int i = 0; i < 5; i++)
        {
            store.SetInt("Coins", i);
            Assert.False(store.Save());
        }
        Assert.Contains("cannot be saved", Assert.Single(logLines));

        Directory.Delete(blocker);
        // No value is set again before this save, so the failed ones must have left the change
        // pending; the last value, 4, has to reach the disk.
        Assert.True(store.Save());
        // One line for the five failures and one more once saving works again.
        Assert.Equal(2, logLines.Count);
        Assert.Equal(4, SavedInt("Coins"));
    }
}
