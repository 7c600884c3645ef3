/*
 * Loads every registered scene without a display and checks that it builds, becomes active and
 * still has objects after running on. NewGame gives each test a world with the game's content and
 * scenes, and AllScenes asks such a world for the names that become test cases. Two further tests
 * check that the font files load as content and that the gallery's popup animates while game time
 * stands still.
 */
using Housewarming.Engine;
using Housewarming.Engine.Resources;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Scenes;

public class SceneRegistryTests
{
    static World NewGame()
    {
        var world = new World();
        GameContent.AddTo(world.Resources);
        SceneRegistry.RegisterAll(world.Scenes);
        return world;
    }

    /// <summary>
    /// Names come from the registry itself, so a newly registered scene gets a test case without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> AllScenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in NewGame().Scenes.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EverySceneBuildsAndRunsHeadless(string scene)
    {
        var world = NewGame();
        // Until the home scene is registered, the loading scene hands over to a stand-in.
        if (!world.Scenes.Exists(SceneNames.Gameplay)) world.Scenes.Register(SceneNames.Gameplay, static w => w.Create("Home Stand-in"), inBuildOrder: false);
        world.Scenes.Load(scene);
        world.Step(1f / 60f);
        Assert.Equal(scene, world.Scenes.ActiveName);
        Assert.NotEmpty(world.SceneRoots);

        // Scenes that hand over to the next (the splash, the loading bar) keep running through it.
        world.RunFor(5f);
        Assert.NotEmpty(world.SceneRoots);
    }

    [Fact]
    public void TheShippedFontsAreContent()
    {
        var resources = new TextResources();
        GameContent.AddTo(resources);
        Assert.NotNull(resources.LoadBytes("fonts/Quicksand-Bold.ttf"));
        Assert.NotNull(resources.LoadBytes("fonts/forkawesome-webfont"));
    }

    [Fact]
    public void TheGallerysGrowButtonOpensItsPopupOnRealTimeWhilePaused()
    {
        var world = NewGame();
        var input = new ScriptedInput();
        world.Input.Source = input;
        world.Scenes.Load(SceneNames.Gallery);
        world.Step(1f / 60f);
        // With game time stopped, only an animation driven by real time can move the popup.
        world.Clock.TimeScale = 0f;

        var button = world.Find("Grow Button")!.RequireComponent<RectTransform>();
        // Press and release each get their own frame, so the button sees both states. The source
        // takes screen positions, hence the conversion from canvas units.
        input.PointerDown(world.Screen.CanvasToScreen(button.CanvasCenter));
        world.Step(1f / 60f);
        input.PointerUp();
        world.Step(1f / 60f);

        var window = world.Find("Popup")!.Find("Window")!;
        world.RunFor(0.15f);
        // At 0.15 s the window must be caught partway through growing; 0.2 s later it must have
        // settled at full size.
        Assert.InRange(window.Transform.LocalScale.X, 0.2f, 0.95f);
        world.RunFor(0.2f);
        Assert.Equal(1f, window.Transform.LocalScale.X, 3);
    }
}
