/*
 * Checks how command line options act on the saved preferences before the game starts. The first
 * class runs StartupPreferences.Apply on a store in memory, with the console answer supplied as
 * text; the second runs StartupPreferences.Open on a temporary folder and looks at whether a save
 * reaches the disk.
 */
using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Hosting;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Tests.Hosting;

public class StartupPreferencesTests
{
    /// <summary>
    /// The store starts with _coins at 700, so a reset shows as a missing key. The default answer
    /// "" acts as a console at the end of its input.
    /// </summary>
    static PreferenceStore Apply(string commandLine, string consoleAnswer = "")
    {
        var options = Assert.IsType<ParseResult.Run>(OptionsParser.Parse(commandLine.Split(' '))).Options;
        var store = new PreferenceStore();
        store.SetInt("_coins", 700);
        StartupPreferences.Apply(options, store, "the data folder", new StringReader(consoleAnswer), new StringWriter());
        return store;
    }

    [Fact]
    public void ResetComesBeforeTheSetKeysSoTheyStartAClearStore()
    {
        // One --set stands before --reset-progress and must survive it, so the order on the
        // command line does not matter here. A count of 3 shows that nothing else is left.
        var store = Apply("--set coins=5 --reset-progress --yes --set speed=0.5 --set name=Ann");
        Assert.False(store.HasKey("_coins"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal(0.5f, store.GetFloat("speed"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Equal(3, store.Count);
    }

    /// <summary>
    /// The answer is trimmed and its case ignored. An empty line, the end of input and any other
    /// word in these cases keep the progress.
    /// </summary>
    [Theory]
    [InlineData("y\n", true)]
    [InlineData("YES\n", true)]
    [InlineData(" yes \n", true)]
    [InlineData("n\n", false)]
    [InlineData("\n", false)]
    [InlineData("", false)]
    [InlineData("sure\n", false)]
    public void ResetAsksFirstAndOnlyAYesDeletes(string answer, bool deleted) =>
        Assert.Equal(!deleted, Apply("--reset-progress", answer).HasKey("_coins"));

    [Fact]
    public void NothingToWriteTouchesNothing() => Assert.Equal(700, Apply("--mute").GetInt("_coins"));
}

/// <summary>
/// Each case opens the store twice, first without and then with --data-dir, using the same scene.
/// </summary>
public class DeveloperSceneStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hw-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--scene AdTest", false)]
    [InlineData("--scene ClockTest", false)]
    [InlineData("--scene Gallery", false)]
    [InlineData("--scene Gameplay", true)]
    [InlineData("--mute", true)]
    public void DeveloperScenesPlayInAScratchStoreUnlessGivenADataFolder(string commandLine, bool keepsChanges)
    {
        var world = Housewarming.Desktop.Hosting.WorldSetup.Create(1);
        var options = Assert.IsType<ParseResult.Run>(OptionsParser.Parse(commandLine.Split(' '))).Options;
        string scene = options.Scene ?? "Startup";
        var store = StartupPreferences.Open(options, scene, world.Scenes, folder, world.Log);
        store.SetInt("GDPRPolicy", 0);
        store.Save();
        // The file appears only if the store was opened on the folder; a scratch store accepts
        // Save and leaves nothing there.
        Assert.Equal(keepsChanges, File.Exists(Path.Combine(folder, PreferenceStore.DefaultFileName)));

        // The folder is added after the split, so a temporary path with a space in it stays one
        // argument.
        var withFolder = Assert.IsType<ParseResult.Run>(OptionsParser.Parse([.. commandLine.Split(' '), "--data-dir", folder])).Options;
        Assert.NotNull(StartupPreferences.Open(withFolder, scene, world.Scenes, folder, world.Log).FilePath);
    }
}
