using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Tests.Hub;

/// <summary>
/// The smallest game that keeps the hub's contract: its controller records what the loader asks of it,
/// counts the game time it has played, and wins or loses when the test says so.
/// </summary>
public sealed class FixtureGame : Component, IMiniGameController
{
    public const string ManagerName = "Level Manager";

    /// <summary>Hub index of the game, so a win advances the right counter.</summary>
    public int HubIndex;

    public List<int> Started = new();
    public int Resumes;
    public bool Woke;
    public float PlayedSeconds;

    /// <summary>A template for the hub slot <paramref name="hubIndex"/>, built as a game's builder would.</summary>
    public static MiniGameEntry Entry(int hubIndex, int levels) =>
        new(MiniGameTable.Entries[hubIndex].Kind, levels, parent => Build(parent, hubIndex));

    static SceneObject Build(SceneObject parent, int hubIndex)
    {
        var root = parent.World.Create("Fixture Game", parent);
        var manager = parent.World.Create(ManagerName, root);
        manager.AddComponent<FixtureGame>(g => g.HubIndex = hubIndex);
        root.AddComponent<MiniGameLevelLoader>(l =>
        {
            l.GameType = MiniGameTable.Entries[hubIndex].Kind;
            l.MyLevelManager = manager;
        });
        return root;
    }

    public void StartLevel(int levNo) => Started.Add(levNo);

    public void Resume() => Resumes++;

    public void Win()
    {
        MiniGamesManager.Instance!.LevelComplete();
        HubTestScene.SetCounter(Preferences.Of(World), HubIndex, HubTestScene.Counter(Preferences.Of(World), HubIndex) + 1);
    }

    public void Lose() => MiniGamesManager.Instance!.LevelOver();

    protected override void Wake() => Woke = true;

    protected override void Update() => PlayedSeconds += Time.Delta;
}
