/*
 * Runs the loading screen and the generic main menu in a MenuGame world and checks the bar, the
 * cover and the active scene. The bar is sampled at moments counted from one RealNow reading, so
 * the run with time scale 0 has to give the same results as the run at 1.
 */
using Housewarming.Game.Scenes;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;

namespace Housewarming.Game.Tests.Home;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheBarFillsInThreeSecondsThenTheHomeSceneLoads(float timeScale)
    {
        var game = new MenuGame();
        game.World.Clock.TimeScale = timeScale;
        game.Start(SceneNames.LoadingScene);
        var filler = game.World.FindObjectOfType<MainGameLoading>()!.Filler!;
        Assert.Equal(FillMethod.Horizontal, filler.FillMethod);
        double start = game.World.Clock.RealNow;

        game.RunTo(start, 1.5f);
        // 1.5 of 3 seconds is an eased half, so the fill is compared with the default curve at
        // 0.5, not with 0.5 itself.
        Assert.Equal(Easing.Evaluate(Ease.Default, 0.5f), filler.FillAmount, 2);

        game.RunTo(start, 2.95f);
        Assert.InRange(filler.FillAmount, 0.99f, 0.99999f);
        Assert.False(game.World.Scenes.IsLoadPending);

        game.RunTo(start, 3.05f);
        Assert.Equal(MenuGame.HomeSceneName, game.World.Scenes.ActiveName);
    }

    [Fact]
    public void TheGenericMenuShowsItsCoverWhileTheSceneItAskedForLoads()
    {
        var game = new MenuGame().Start(SceneNames.MainMenu);
        var menu = game.World.FindObjectOfType<MainMenu>()!;
        Assert.False(menu.Loading!.ActiveSelf);
        menu.Exit();
        Assert.True(game.World.QuitRequested);

        menu.LoadLevel(SceneNames.LoadingScene);
        Assert.True(menu.Loading.ActiveSelf);
        Assert.True(game.World.Scenes.IsLoadPending);
        // LoadLevel only queues the load; the active scene changes in this step, and the cover
        // fills the time between.
        game.World.Step(MenuGame.Frame);
        Assert.Equal(SceneNames.LoadingScene, game.World.Scenes.ActiveName);
    }
}
