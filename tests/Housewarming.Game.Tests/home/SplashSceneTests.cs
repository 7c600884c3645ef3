/*
 * Starts the game on the splash scene and checks its two effects: the timed move to the main menu,
 * and the saved quality reaching the renderer. Both tests go through MenuGame and read the world
 * directly.
 */
using Housewarming.Game.Scenes;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;

namespace Housewarming.Game.Tests.Home;

public class SplashSceneTests
{
    [Fact]
    public void TheSplashHandsOverToTheMainMenuAfterOneSecond()
    {
        var game = new MenuGame().Start(SceneNames.Splash);
        double start = game.World.Clock.Now;

        // Stops at 0.95 s, just short of the second; the 0.1 s run below ends at 1.05 s, so the
        // handover must fall between the two.
        game.World.RunFor((float)(start + 0.95 - game.World.Clock.Now));
        Assert.Equal(SceneNames.Splash, game.World.Scenes.ActiveName);
        Assert.False(game.World.Scenes.IsLoadPending);

        game.World.RunFor(0.1f);
        Assert.Equal(SceneNames.MainMenu, game.World.Scenes.ActiveName);
        Assert.NotNull(game.World.FindObjectOfType<MainGameMenu>());
    }

    // The engine starts on its own level; a saved choice of low or high replaces it, anything else leaves it.
    [Theory]
    [InlineData(0, RenderSettings.QualityHigh, RenderSettings.QualityLow)]
    [InlineData(1, RenderSettings.QualityLow, RenderSettings.QualityHigh)]
    [InlineData(7, RenderSettings.QualityLow, RenderSettings.QualityLow)]
    [InlineData(-1, RenderSettings.QualityHigh, RenderSettings.QualityHigh)]
    public void TheSavedQualityReachesTheEngineOnTheSplashsFirstFrame(int saved, int engineBefore, int engineAfter)
    {
        var game = new MenuGame();
        // The saved choice and the engine's level must both be in place before Start, which plays
        // the first frame.
        game.World.Prefs.SetInt(PreferenceKeys.Quality, saved);
        game.World.Render.QualityLevel = engineBefore;

        game.Start(SceneNames.Splash);

        Assert.Equal(engineAfter, game.World.Render.QualityLevel);
    }
}
