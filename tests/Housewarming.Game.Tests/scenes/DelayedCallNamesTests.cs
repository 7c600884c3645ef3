using System.Text.RegularExpressions;
using Housewarming.Engine;

namespace Housewarming.Game.Tests.Scenes;

public partial class DelayedCallNamesTests
{
    [GeneratedRegex(@"\bpublic\s+sealed\s+(?:partial\s+)?class\s+(\w+)")]
    private static partial Regex ClassName();

    [GeneratedRegex(@"\bInvoke\((?:nameof\((\w+)\)|""(\w+)"")")]
    private static partial Regex ScheduledCall();

    /// <summary>
    /// Every method the game schedules by name resolves on the class that schedules it, as a parameterless method:
    /// a name that does not would only fail when its moment comes, in the middle of play.
    /// </summary>
    [Fact]
    public void EveryNameTheGameSchedulesResolves()
    {
        var gameTypes = typeof(GameContent).Assembly.GetTypes().ToLookup(t => t.Name);
        var checkedNames = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Housewarming.Game"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var calls = ScheduledCall().Matches(text);
            if (calls.Count == 0) continue;
            var className = ClassName().Match(text).Groups[1].Value;
            var type = Assert.Single(gameTypes[className], t => t.IsSubclassOf(typeof(Component)));
            foreach (Match call in calls)
            {
                var name = call.Groups[1].Success ? call.Groups[1].Value : call.Groups[2].Value;
                DelayedCalls.Resolve(type, name);
                checkedNames.Add($"{className}.{name}");
            }
        }
        Assert.Contains("MainGameManager.ShowCoins", checkedNames);
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Housewarming.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
