using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Hub;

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
        MiniGameTable.Entries[hubIndex] with { Levels = levels, Build = parent => Build(parent, hubIndex) };

    static SceneObject Build(SceneObject parent, int hubIndex)
    {
        var root = parent.World.Create("Fixture Game", parent);
        var manager = parent.World.Create(ManagerName, root);
        var game = manager.AddComponent<FixtureGame>(g => g.HubIndex = hubIndex);
        MiniGameTemplate.Join(root, MiniGameTable.Entries[hubIndex].Kind, game);
        return root;
    }

    public void StartLevel(int levNo) => Started.Add(levNo);

    public void Resume() => Resumes++;

    MiniGameLink Link => Owner.Parent!.RequireComponent<MiniGameLink>();

    /// <summary>Reports a win and records it, as every game does.</summary>
    public void Win()
    {
        Link.ReportWin();
        MiniGameTable.RecordWin(Preferences.Of(World), MiniGameTable.Entries[HubIndex].Kind);
    }

    public void Lose() => Link.ReportLoss();

    protected override void Wake() => Woke = true;

    protected override void Update() => PlayedSeconds += Time.Delta;
}
