using Housewarming.Desktop.InputFeed;
using Housewarming.Engine;
using Housewarming.Game;
using Housewarming.Game.Scenes;

namespace Housewarming.Desktop.Hosting;

/// <summary>A world wired for the window: faults logged, addresses opened in the browser, the window's input, every scene.</summary>
public static class WorldSetup
{
    /// <summary>The seed of scripted, captured and measured runs, so two of them match.</summary>
    public const int RepeatableSeed = 20240601;

    public static World Create(int seed)
    {
        var world = new World(seed);
        world.ErrorHandler = new ErrorReporter(world.Log).Report;
        world.UrlOpener = uri => UrlLauncher.Open(uri, world.Log);
        world.Input.Source = new RaylibInputSource();
        GameContent.AddTo(world.Resources);
        SceneRegistry.RegisterAll(world.Scenes);
        return world;
    }

    public static int WallClockSeed() => unchecked((int)DateTime.UtcNow.Ticks);
}
