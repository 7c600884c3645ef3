/*
 * Covers what PreferenceStore does when saves are grouped and when the file or its path is
 * damaged. The tests plant a bad file, link, pipe or folder at PrefsPath, open a store on it, then
 * check three things: the values in memory, what is left on disk and the lines in the shared log.
 * Disk contents are mostly read back through a second store, since the first would answer from
 * memory.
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
    /// Opens a fresh store with a throwaway log, so a look at the disk adds nothing to logLines.
    /// The fallback of -1 tells a missing key from a saved 0.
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
            // Inside a batch, Save returns true although nothing has reached the disk yet; the
            // request is kept for the end of the outermost batch.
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
        batch.Dispose();
        store.SetInt("Coins", 7);
        store.Save();
        Assert.Equal(7, SavedInt("Coins"));
    }

    [Fact]
    public void ABatchThatAsksForNoSaveWritesNothing()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        // Ending a batch writes only if Save was called within it, and here it was not, so the
        // file is never created.
        using (store.Batch()) store.SetInt("Coins", 5);
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void AChangeThatThrowsHalfWayPutsEveryValueBackAndWritesNothingWhileACommittedOneWritesOnce()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetInt("Progress", 10);
        store.SetInt("Obj1", 0);
        store.Save();

        void FailHalfWay()
        {
            // The exception leaves this method without a Commit, so disposing the change is what
            // rolls the values back and drops the write that Save asked for.
            using var change = store.Change();
            store.SetInt("Obj1ch2", 1);
            store.SetInt("Progress", 15);
            store.Save();
            // Together with the two sets above, this makes the rollback cover an added key, an
            // overwritten value and a deleted key.
            store.DeleteKey("Obj1");
            throw new IndexOutOfRangeException();
        }
        Assert.Throws<IndexOutOfRangeException>(FailHalfWay);

        // The -1 fallback shows that Obj1 really came back with its 0, and did not merely stay
        // missing.
        Assert.Equal((10, 0, false), (store.GetInt("Progress"), store.GetInt("Obj1", -1), store.HasKey("Obj1ch2")));
        Assert.False(store.InBatch);
        Assert.Equal((10, -1), (SavedInt("Progress"), SavedInt("Obj1ch2")));

        using (var change = store.Change())
        {
            store.SetInt("Progress", 15);
            store.Save();
            store.SetInt("Obj1", 1);
            // Save inside a change is held back as in a batch. Once the change is committed and
            // ended, the disk also has Obj1, which was set after that Save.
            Assert.Equal(10, SavedInt("Progress"));
            change.Commit();
        }
        Assert.Equal((15, 1), (SavedInt("Progress"), SavedInt("Obj1")));
    }

    /// <summary>
    /// The cases are a text for an int, a fraction, a number above the int limit of 2147483647, a
    /// bool for a float, and a whole section that is a list instead of an object. In the last two
    /// _coins is simply absent, so it reads as the fallback -1 as well.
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
        var line = Assert.Single(logLines);
        Assert.Contains(badName, line);
        Assert.Contains(PreferenceStore.AsideSuffix, line);
    }

    [Fact]
    public void AKeyOrTextTooLongToBeOursCostsOnlyItsOwnKeyAndEverySaveAfterwardsWrites()
    {
        // A megabyte-long text and a megabyte-long key between good values, as a damaged or hand-edited save might hold.
        var huge = new string('x', 1024 * 1024);
        // The huge key sits between _coins and _stars, and the huge text before Town, so reading
        // must carry on past each of them. The escaped quotes in Town check that unescaping still
        // works there.
        var content = "{\"ints\": {\"_coins\": 500, \"" + huge + "\": 1, \"_stars\": 3}, "
            + "\"strings\": {\"Name\": \"Ada\", \"Letter\": \"" + huge + "\", \"Town\": \"Oak \\\"Hill\\\"\"}}";
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal((500, 3, "Ada", "Oak \"Hill\""), (store.GetInt("_coins"), store.GetInt("_stars"), store.GetString("Name"), store.GetString("Town")));
        Assert.False(store.HasKey("Letter"));
        // Four keys remain: _coins, _stars, Name and Town.
        Assert.Equal(4, store.Count);
        var line = Assert.Single(logLines);
        Assert.Contains("\"Letter\" holds a text longer than", line);
        Assert.Contains(PreferenceStore.AsideSuffix, line);
        Assert.Equal(content, File.ReadAllText(PrefsPath + PreferenceStore.AsideSuffix));

        store.SetInt("_coins", 800);
        Assert.True(store.Save());
        var reopened = PreferenceStore.Open(PrefsPath, new EngineLog());
        Assert.Equal((800, "Oak \"Hill\"", 4), (reopened.GetInt("_coins"), reopened.GetString("Town"), reopened.Count));
    }

    [Theory]
    [InlineData(PreferenceStore.MaxTextLength + 1, "characters long")]
    [InlineData(0, "lone surrogate")]
    public void ATextTheFileCouldNotKeepIsRefusedAndTheSaveStillWrites(int length, string reason)
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetString("Letter", "short");
        // Length 0 selects the other case: the first half of a surrogate pair without its second,
        // which has no valid UTF-8 form.
        var bad = length > 0 ? new string('x', length) : "half \uD83C";

        // The bad text is tried once as a value and once as a key, giving the two log lines
        // expected below. A refused value leaves the old one in place, so Letter stays "short" and
        // the store ends with two keys.
        store.SetString("Letter", bad);
        store.SetString(bad, "a key");
        store.SetInt("_coins", 5);

        Assert.True(store.Save());
        Assert.Equal(2, logLines.Count);
        Assert.All(logLines, l => Assert.Contains(reason, l));
        var reopened = PreferenceStore.Open(PrefsPath, log);
        Assert.Equal(("short", 5, 2), (reopened.GetString("Letter"), reopened.GetInt("_coins"), reopened.Count));
    }

    [Fact]
    public void TheLongestTextTheStoreKeepsReadsBackEvenWrittenAllInEscapes()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        var longest = new string('\u0001', PreferenceStore.MaxTextLength);
        store.SetString(longest, longest);
        Assert.True(store.Save());

        Assert.Equal(longest, PreferenceStore.Open(PrefsPath, log).GetString(longest));
        Assert.Empty(logLines);
    }

    [Fact]
    public void AFileFarBeyondAnySaveIsSetAsideWhole()
    {
        // Sixteen megabytes and more of small values: no save of the game's comes near it.
        using (var writer = new StreamWriter(PrefsPath))
        {
            writer.Write("{\"ints\": {");
            // The 900,000 entries with six-digit numbers take 19 bytes each, 17.1 million in all,
            // which already exceeds 16 MB (16,777,216 bytes).
            for (int i = 0; i < 1_200_000; i++) writer.Write($"\"k{i}\": {i}, ");
            writer.Write("\"_coins\": 1}}");
        }

        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal(0, store.Count);
        // Here the file is moved away, whereas a file with one bad value is copied and stays in
        // place.
        Assert.False(File.Exists(PrefsPath));
        Assert.True(File.Exists(PrefsPath + PreferenceStore.AsideSuffix));
        Assert.Contains("more than 16 MB", Assert.Single(logLines));
    }

    [Fact]
    public void ASaveThatIsASymbolicLinkIsWrittenThroughTheLink()
    {
        var elsewhere = Directory.CreateDirectory(folder.File("synced")).FullName;
        var target = Path.Combine(elsewhere, "housewarming.json");
        File.WriteAllText(target, "{\"ints\": {\"_coins\": 40}}");
        // The relative target is resolved from the folder that holds the link.
        File.CreateSymbolicLink(PrefsPath, Path.Combine("synced", "housewarming.json"));

        var store = PreferenceStore.Open(PrefsPath, log);
        Assert.Equal(40, store.GetInt("_coins"));
        store.SetInt("_coins", 340);
        Assert.True(store.Save());

        // Renaming a new file over PrefsPath would replace the link with a regular file, and
        // LinkTarget would then be null.
        Assert.Equal(Path.Combine("synced", "housewarming.json"), new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(340, PreferenceStore.Open(target, log).GetInt("_coins"));
        // No temporary file may be left beside the target.
        Assert.Equal(["housewarming.json"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Empty(logLines);
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheFileIsSetAsideInsteadOfWaitedOn()
    {
        // Elsewhere the test passes without checking anything, as it depends on the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = Process.Start("mkfifo", [PrefsPath])) mkfifo.WaitForExit();
        // File.Exists is true for a pipe too, so existence alone does not show that the path can
        // be read like a file.
        Assert.True(File.Exists(PrefsPath));

        // Reading the pipe would block this test for ever; the store must not even open it.
        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal(0, store.Count);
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
        // A folder under the name that Save uses for its new file makes every save fail while it
        // stands.
        Directory.CreateDirectory(blocker);

        for (int i = 0; i < 5; i++)
        {
            store.SetInt("Coins", i);
            Assert.False(store.Save());
        }
        Assert.Contains("cannot be saved", Assert.Single(logLines));

        Directory.Delete(blocker);
        // No value is set again: the 4 from the last failed round is still waiting and is written
        // now. This success adds the second log line.
        Assert.True(store.Save());
        Assert.Equal(2, logLines.Count);
        Assert.Equal(4, SavedInt("Coins"));
    }
}
