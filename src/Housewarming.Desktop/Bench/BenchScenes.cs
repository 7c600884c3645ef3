using Housewarming.Game.Scenes;

namespace Housewarming.Desktop.Bench;

/// <summary>The scenes --bench measures, in the order it prints them. Add each main scene as it lands.</summary>
public static class BenchScenes
{
    public static readonly IReadOnlyList<string> Names =
    [
        SceneNames.Gallery,
        SceneNames.MainMenu,
        SceneNames.Gameplay,
        // The home with every prop placed, seen from above into the rooms.
        SceneNames.HomeFurnished,
        // A clock-shooter level that plays itself.
        SceneNames.ClockTest,
        // A parking level with every parked car, driving itself under the chase camera.
        SceneNames.ParkingTest,
        // The busiest archery level (wind and a bobbing target) playing itself.
        SceneNames.ArcheryTest,
        // The busiest basketball level (five hoops), thrown by the bot.
        SceneNames.BasketTest,
        // The busiest bottle-shooter level, played by the bot.
        SceneNames.BottleTest,
    ];

    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;
}
