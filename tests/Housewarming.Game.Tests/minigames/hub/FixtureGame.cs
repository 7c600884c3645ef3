using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>
/// The smallest game that keeps the hub's contract: its controller records what the loader asks of it,
/// counts the game time it has played, and wins or loses when the test says so.
/// </summary>
public sealed class FixtureGame : Component, IMiniGameController
{
    public const string ManagerName = "Level Manager";

    public List<int> Started = new();
    public int Resumes;
    public bool Woke;
    public float PlayedSeconds;

    /// <summary>The shipped row of hub slot <paramref name="hubIndex"/> with the fixture's board in place of the game's.</summary>
    public static MiniGameEntry Entry(int hubIndex, int levels) =>
        MiniGameTable.Entries[hubIndex] with { Levels = levels, Board = Board };

    /// <summary>The fixture's board, built as a game's board builder would: a root with the controller inside.</summary>
    public static SceneObject Board(World world, SceneObject? parent)
    {
        var root = world.Create("Fixture Game", parent);
        world.Create(ManagerName, root).AddComponent<FixtureGame>();
        return root;
    }

    public void StartLevel(int levNo) => Started.Add(levNo);

    public void Resume() => Resumes++;

    MiniGameLink Link => Owner.Parent!.RequireComponent<MiniGameLink>();

    public void Win() => Link.ReportWin();

    public void Lose() => Link.ReportLoss();

    protected override void Wake() => Woke = true;

    protected override void Update() => PlayedSeconds += Time.Delta;
}
