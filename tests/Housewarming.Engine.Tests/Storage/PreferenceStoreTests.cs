/*
 * Exercises PreferenceStore, first purely in memory and then through its file on disk. xUnit
 * builds a new instance of the class for each test, so each one gets its own temporary folder, log
 * and list of captured log lines, and Dispose removes the folder afterwards. The file tests share
 * one path: open a store on PrefsPath, set values, call Save, then open a second store on the same
 * path and read from that, so the values checked have really been through the file. The captured
 * lines show whether the store stayed quiet or reported a problem.
 */
using Housewarming.Engine.Storage;

namespace Housewarming.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly EngineLog log = new();
    /// <summary>
    /// Filled by the handler the constructor attaches to the log, so it holds what was logged
    /// during the current test.
    /// </summary>
    readonly List<string> logLines = new();

    public PreferenceStoreTests() => log.LineWritten += logLines.Add;

    public void Dispose() => folder.Dispose();

    string PrefsPath => folder.File(PreferenceStore.DefaultFileName);

    [Fact]
    public void AKeyHoldsOneKindAndReadsAsTheDefaultForOthers()
    {
        var store = new PreferenceStore();
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));

        store.SetInt("Coins", 300);
        Assert.Equal(300, store.GetInt("Coins", -1));
        // The key holds an int now, so the float and string getters give back the caller's
        // fallback instead of converting 300.
        Assert.Equal(2.5f, store.GetFloat("Coins", 2.5f));
        Assert.Equal("none", store.GetString("Coins", "none"));

        store.SetString("Coins", "lots");
        Assert.Equal(-1, store.GetInt("Coins", -1));
        Assert.Equal("lots", store.GetString("Coins"));

        store.SetFloat("Coins", 0.75f);
        Assert.Equal(0.75f, store.GetFloat("Coins"));
        Assert.Equal("", store.GetString("Coins"));
        // Three sets of three kinds leave one entry: a new kind replaces the old value rather than
        // sitting beside it.
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void DeleteKeyRemovesOneKeyAndDeleteAllRemovesEvery()
    {
        var store = new PreferenceStore();
        store.SetInt("Stars", 3);
        store.SetFloat("Volume", 0.5f);
        store.SetString("Name", "Ada");

        store.DeleteKey("Stars");
        store.DeleteKey("never set");
        Assert.False(store.HasKey("Stars"));
        Assert.Equal(7, store.GetInt("Stars", 7));
        Assert.True(store.HasKey("Volume"));

        store.DeleteAll();
        Assert.False(store.HasKey("Volume"));
        Assert.False(store.HasKey("Name"));
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void EveryKindReadsBackExactlyAfterSaveAndReopen()
    {
        // Values that a text format easily loses: negative zero, the smallest and largest positive
        // floats, and NaN and the infinities, for which JSON numbers have no form.
        float[] floats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, -123456.79f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        // Keys that look like paths, are empty, need escaping, lie outside ASCII or match the name
        // of a file; each must come back as plain data.
        string[] keys = ["../../outside", "a/b\\c", "", "with \"quotes\"\nand a newline", "дом 🏠", "nul\0char", "prefs.json"];
        var store = PreferenceStore.Open(PrefsPath, log);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        foreach (var key in keys) store.SetString(key, "value of " + key);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("text", "<&> \"quoted\" \t ünïcødé");

        Assert.True(store.Save());
        var reopened = PreferenceStore.Open(PrefsPath, log);

        // Comparing bits tells -0 from 0 and lets NaN be matched like any other value. The
        // fallback of 42 is not among the stored floats, so a lost key cannot pass.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 42f)));
        foreach (var key in keys) Assert.Equal("value of " + key, reopened.GetString(key));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal("<&> \"quoted\" \t ünïcødé", reopened.GetString("text"));
        Assert.Equal(store.Count, reopened.Count);
        // Keys never become paths, and the new file was renamed over the old one.
        Assert.Equal([PreferenceStore.DefaultFileName], folder.Entries());
        Assert.Empty(logLines);
    }

    [Fact]
    public void SettersChangeOnlyMemoryUntilSave()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetInt("Coins", 100);
        Assert.True(store.Save());
        // Set after the save, so the reopened store must still see 100 and no Stars.
        store.SetInt("Coins", 200);
        store.SetInt("Stars", 1);

        var reopened = PreferenceStore.Open(PrefsPath, log);
        Assert.Equal(100, reopened.GetInt("Coins"));
        Assert.False(reopened.HasKey("Stars"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndLogsOneLine()
    {
        var store = PreferenceStore.Open(PrefsPath, log);
        store.SetInt("Coins", 100);
        Assert.True(store.Save());
        var before = File.ReadAllBytes(PrefsPath);

        // A folder where the new file would go makes the write fail before the old file is touched.
        var blocker = PrefsPath + PreferenceStore.NewFileSuffix;
        Directory.CreateDirectory(blocker);
        store.SetInt("Coins", 999);
        // The failed save leaves 999 in memory, which is why the second Save below can write it
        // without setting it again.
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(100, PreferenceStore.Open(PrefsPath, log).GetInt("Coins"));
        var line = Assert.Single(logLines);
        Assert.Contains(PrefsPath, line);
        Assert.DoesNotContain('\n', line);

        Directory.Delete(blocker);
        Assert.True(store.Save());
        Assert.Equal(999, PreferenceStore.Open(PrefsPath, log).GetInt("Coins"));
        // The retry must leave no half-finished new file beside the real one.
        Assert.Equal([PreferenceStore.DefaultFileName], folder.Entries());
    }

    /// <summary>
    /// Four ways to be unreadable: no content, JSON cut off midway, valid JSON with an array at its
    /// root, and an escaped lone surrogate, which is not valid Unicode text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"Coins\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("{\"strings\": {\"Name\": \"\\uD800\"}}")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath, log);

        Assert.Equal(0, store.Count);
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".unreadable"));
        // The bad file was moved, not copied, so the path is free for the save that follows.
        Assert.False(File.Exists(PrefsPath));
        var line = Assert.Single(logLines);
        Assert.Contains(".unreadable", line);
        Assert.DoesNotContain('\n', line);

        store.SetInt("Coins", 5);
        Assert.True(store.Save());
        Assert.Equal(5, PreferenceStore.Open(PrefsPath, log).GetInt("Coins"));
    }

    [Fact]
    public void ALaterUnreadableFileDoesNotReplaceOneKeptEarlier()
    {
        File.WriteAllText(PrefsPath, "first broken");
        PreferenceStore.Open(PrefsPath, log);
        // The first open moved the broken file away, so this creates a new one. The second open
        // then finds the ".unreadable" name taken and has to pick "-2" instead of overwriting it.
        File.WriteAllText(PrefsPath, "second broken");
        PreferenceStore.Open(PrefsPath, log);

        Assert.Equal("first broken", File.ReadAllText(PrefsPath + ".unreadable"));
        Assert.Equal("second broken", File.ReadAllText(PrefsPath + ".unreadable-2"));
        Assert.Equal(2, logLines.Count);
    }

    [Fact]
    public void AMissingFileOpensAnEmptyStoreQuietly()
    {
        // The parent folder is missing as well: opening logs nothing about it, and Save has to
        // create it.
        var store = PreferenceStore.Open(folder.File("not-yet/prefs.json"), log);

        Assert.Equal(0, store.Count);
        Assert.Empty(logLines);
        store.SetInt("Coins", 1);
        Assert.True(store.Save());
        Assert.True(File.Exists(folder.File("not-yet/prefs.json")));
    }
}
