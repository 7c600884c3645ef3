using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Hosting;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Tests.Hosting;

public class StartupPreferencesTests
{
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
        var store = Apply("--set coins=5 --reset-progress --yes --set speed=0.5 --set name=Ann");
        Assert.False(store.HasKey("_coins"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal(0.5f, store.GetFloat("speed"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Equal(3, store.Count);
    }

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
