namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>
/// The clock board keeps its loaded level, its mode and its events in statics, so the test classes that
/// build one run one after another.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ClockBoardCollection
{
    public const string Name = "Clock board";
}
