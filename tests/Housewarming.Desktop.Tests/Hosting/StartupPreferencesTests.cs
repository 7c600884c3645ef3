using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Hosting;

namespace Housewarming.Desktop.Tests.Hosting;

public class StartupPreferencesTests
{
    sealed class RecordingKeys : IPreferenceKeys
    {
        public readonly List<string> Calls = new();
        public void SetInt(string key, int value) => Calls.Add($"int {key}={value}");
        public void SetFloat(string key, float value) => Calls.Add($"float {key}={value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        public void SetString(string key, string value) => Calls.Add($"string {key}={value}");
        public void DeleteAll() => Calls.Add("delete all");
        public void Flush() => Calls.Add("flush");
    }

    static List<string> Apply(string commandLine, string consoleAnswer = "")
    {
        var options = Assert.IsType<ParseResult.Run>(OptionsParser.Parse(commandLine.Split(' '))).Options;
        var keys = new RecordingKeys();
        StartupPreferences.Apply(options, keys, "/data", new StringReader(consoleAnswer), new StringWriter());
        return keys.Calls;
    }

    [Fact]
    public void ResetComesBeforeTheSetKeysSoTheyStartAClearStore() =>
        Assert.Equal(["delete all", "int coins=5", "float speed=0.5", "string name=Ann", "flush"],
            Apply("--set coins=5 --reset-progress --yes --set speed=0.5 --set name=Ann"));

    [Theory]
    [InlineData("y\n", true)]
    [InlineData("YES\n", true)]
    [InlineData(" yes \n", true)]
    [InlineData("n\n", false)]
    [InlineData("\n", false)]
    [InlineData("", false)]
    [InlineData("sure\n", false)]
    public void ResetAsksFirstAndOnlyAYesDeletes(string answer, bool deleted) =>
        Assert.Equal(deleted ? ["delete all", "flush"] : [], Apply("--reset-progress", answer));

    [Fact]
    public void NothingToWriteTouchesNothing() => Assert.Empty(Apply("--mute"));
}
