/*
 * Checks scene loading and the filter on opened addresses. WorldWithScenes registers three
 * builders that write their names into a list, so a test can tell when a scene is really built.
 * Loads are requested first and carried out by the next Step, which is why each Load is followed
 * by a Step before anything is asserted.
 */
namespace Housewarming.Engine.Tests.Core;

public class SceneTests
{
    sealed class Counter : Component
    {
        public static int Woken;
        protected internal override void Wake() => Woken++;
    }

    static World WorldWithScenes(List<string> built)
    {
        var world = new World();
        world.Scenes.Register("Splash", w => { built.Add("Splash"); w.Create("SplashRoot"); });
        world.Scenes.Register("MainMenu", w => { built.Add("MainMenu"); w.Create("MenuRoot"); });
        // Left out of the build order, so it can be loaded by name only and reports index -1 while
        // active.
        world.Scenes.Register("Gallery", w => { built.Add("Gallery"); w.Create("GalleryRoot"); }, inBuildOrder: false);
        return world;
    }

    [Fact]
    public void ALoadHappensAtTheStartOfTheNextFrameAndReplacesTheScene()
    {
        var built = new List<string>();
        var world = WorldWithScenes(built);
        world.Scenes.Load(0);
        Assert.Empty(built);
        world.Step(0.01f);
        Assert.Equal("Splash", world.Scenes.ActiveName);
        Assert.Equal(0, world.Scenes.ActiveIndex);

        var kept = world.Create("Ads");
        // Without this the object would go with the splash scene when the next one loads.
        world.KeepAcrossLoads(kept);
        var splashRoot = world.Find("SplashRoot")!;
        world.Scenes.Load("MainMenu");
        world.Step(0.01f);
        Assert.True(splashRoot.IsDestroyed);
        Assert.NotNull(world.Find("MenuRoot"));
        Assert.Same(kept, world.Find("Ads"));
        Assert.Equal(1, world.Scenes.ActiveIndex);

        world.Scenes.Load("Gallery");
        world.Step(0.01f);
        Assert.Equal(-1, world.Scenes.ActiveIndex);
        Assert.Equal(["Splash", "MainMenu"], world.Scenes.BuildOrder);
    }

    [Fact]
    public void UnknownScenesAreASetUpError()
    {
        var world = WorldWithScenes(new List<string>());
        // Bad names and indexes throw at the Load call, not a frame later. Index 2 is just past
        // the end, as only Splash (0) and MainMenu (1) are in the build order.
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.Load(2));
    }

    [Fact]
    public void OnlyHttpAndHttpsAddressesAreOpened()
    {
        var world = new World();
        var opened = new List<Uri>();
        var log = new List<string>();
        // Collects accepted addresses in a list in place of opening them.
        world.UrlOpener = opened.Add;
        world.Log.LineWritten += log.Add;
        Assert.True(world.OpenUrl("https://example.org/privacy"));
        Assert.False(world.OpenUrl("file:///etc/passwd"));
        Assert.False(world.OpenUrl("javascript:alert(1)"));
        Assert.False(world.OpenUrl("not a url"));
        Assert.Single(opened);
        // One line for each of the three refusals, none for the accepted address.
        Assert.Equal(3, log.Count);
    }
}
