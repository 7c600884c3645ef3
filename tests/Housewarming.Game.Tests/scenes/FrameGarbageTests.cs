using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Scenes;
using Housewarming.Game.Scenes.Startup;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Clock;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Scenes;

/// <summary>
/// Steady play makes no garbage: every scene, and every game opened from the home, is played in its busiest
/// steady state for a few hundred frames after a warm-up, and the frame loop must allocate nothing on the way.
/// The allocation count is the test thread's own, so classes running beside it do not disturb it.
/// </summary>
public class FrameGarbageTests
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 300;

    /// <summary>
    /// A scene in play: its stage, what a player's hands do before each frame (outside the count: only what the
    /// game does with the input is counted), how many frames to warm up and measure, and what must still hold
    /// after them (null when it does) so the frames counted were the state meant.
    /// </summary>
    sealed record Play(Stage Stage, Action? BeforeFrame = null, int WarmUp = WarmUpFrames, int Measured = MeasuredFrames,
        Func<World, string?>? StillPlaying = null);

    const string FromHome = "Gameplay > ";

    /// <summary>Scenes that need more than being loaded to reach their busiest steady state; every other scene is loaded as it is.</summary>
    static readonly Dictionary<string, Func<Play>> Plays = new()
    {
        // A first start: the consent dialog is up and waits for the player.
        [SceneNames.Startup] = () => Loaded(SceneNames.Startup) with
        {
            StillPlaying = world => world.Find(StartupSceneBuilder.ConsentDialogName) is null ? "the consent dialog is not up" : null,
        },
        // The splash moves on after a second and the loading scene after three: both are measured before.
        [SceneNames.Splash] = () => Loaded(SceneNames.Splash) with { WarmUp = 10, Measured = 40, StillPlaying = StillIn(SceneNames.Splash) },
        [SceneNames.LoadingScene] = () => Loaded(SceneNames.LoadingScene) with { WarmUp = 30, Measured = 130, StillPlaying = StillIn(SceneNames.LoadingScene) },
        // The home in free play, Rodi walking his rounds.
        [SceneNames.Gameplay] = () => new Play(new HomeScene()),
        [FromHome + "parking"] = () => Opened(0, "Car Parking Button", home => home.World.Create("Bot").AddComponent<ParkingBot>()),
        [FromHome + "bottle"] = () => Opened(1, "Bottle Shooter Button", home =>
            // A shot a second, so the busiest level is still being played when the count ends.
            home.World.Input.Source = new BottleBot(home.Input) { PauseFrames = 60 }),
        [FromHome + "clock"] = ClockFromHome,
        [FromHome + "archery"] = ArcheryFromHome,
        [FromHome + "basketball"] = () => Opened(4, "Basketball Button", home =>
        {
            var game = MiniGamesManager.Instance!.CurGame!;
            game.AddComponent<BasketBot>(b =>
            {
                b.manager = game.GetComponentInChildren<Basketball_game_manager>();
                b.camera = game.GetComponentInChildren<Engine.Rendering.Camera>();
                b.pointer = home.Input;
            });
        }),
    };

    public static TheoryData<string> Scenes()
    {
        var world = new World();
        SceneRegistry.RegisterAll(world.Scenes);
        var data = new TheoryData<string>();
        foreach (var name in world.Scenes.Names) data.Add(name);
        foreach (var name in Plays.Keys.Where(k => k.StartsWith(FromHome, StringComparison.Ordinal))) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyPlayAllocatesNothingPerFrame(string scene)
    {
        // A first play, in a world of its own, runs what the process does once only (compiling the code, the
        // physics library's scratch for this thread), so the play counted does not depend on what ran before.
        Measure(scene);
        var (total, framesThatAllocated, measured, left) = Measure(scene);
        Assert.True(left is null, $"{scene} left its steady state while measured: {left}");
        if (total == 0) return;

        // While other classes play on other threads, the runtime now and then charges this thread a few
        // kilobytes in a single frame, in a different scene each time. Garbage the game makes comes back on
        // every play of the same scene, so a play that allocated is played once more and only garbage that
        // shows again fails.
        var again = Measure(scene);
        Assert.True(again.Total == 0,
            $"{scene} allocates {again.Total / (double)again.Measured:F1} B/frame ({again.Total} B in {again.FramesThatAllocated} of {again.Measured} frames; "
            + $"the play before: {total} B in {framesThatAllocated} frames)");
    }

    static (long Total, int FramesThatAllocated, int Measured, string? Left) Measure(string scene)
    {
        var play = Plays.TryGetValue(scene, out var make) ? make() : Loaded(scene);
        var world = play.Stage.World;
        for (int i = 0; i < play.WarmUp; i++) Frame(play, world);
        long total = 0;
        int framesThatAllocated = 0;
        for (int i = 0; i < play.Measured; i++)
        {
            long bytes = Frame(play, world);
            total += bytes;
            if (bytes > 0) framesThatAllocated++;
        }
        return (total, framesThatAllocated, play.Measured, play.StillPlaying?.Invoke(world));
    }

    static long Frame(Play play, World world)
    {
        play.BeforeFrame?.Invoke();
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(Stage.Frame);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The sound output takes the frame's commands after every frame; with none the queue would grow.
        world.Audio.ClearCommands();
        return bytes;
    }

    static Play Loaded(string scene)
    {
        var stage = new Stage();
        stage.Load(scene);
        return new Play(stage);
    }

    static Func<World, string?> StillIn(string scene) =>
        world => world.Scenes.ActiveName == scene && !world.Scenes.IsLoadPending ? null : $"it moved on to {world.Scenes.ActiveName}";

    /// <summary>
    /// The home in free play with a game opened at its last level (the busiest) through the Play panel and
    /// running; then its bot, if given, takes the controls.
    /// </summary>
    static Play Opened(int hubIndex, string button, Action<HomeScene>? bot = null, Action? beforeFrame = null)
    {
        var home = new HomeScene();
        HubTestScene.SetCounter(home.Progress, hubIndex, MiniGameTable.Entries[hubIndex].Levels - 1);
        home.PressGameButton(button);
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        bot?.Invoke(home);
        return new Play(home, beforeFrame, StillPlaying: _ => StillInTheGame(home));
    }

    static string? StillInTheGame(HomeScene home)
    {
        var hub = MiniGamesManager.Instance!;
        if (!SceneObject.IsAlive(hub.CurGame)) return "the game has closed";
        if (HomeScene.Shown(home.Manager.winDialogue)) return "the game was won";
        if (HomeScene.Shown(home.Manager.LoseDialogue)) return "the game was lost";
        return null;
    }

    /// <summary>The clock shooter has no bot: Space fires whenever the hand points at a clock, as a player would.</summary>
    static Play ClockFromHome()
    {
        HomeScene? home = null;
        GameManager? game = null;
        var clocks = new List<ClockController>();
        bool pressed = false;
        var play = Opened(2, "Clock Shooter Button", h =>
        {
            home = h;
            game = MiniGamesManager.Instance!.CurGame!.GetComponentInChildren<GameManager>();
        }, () =>
        {
            if (pressed)
            {
                home!.Input.KeyUp(Key.Space);
                pressed = false;
                return;
            }
            if (game is not { allowShooting: true, gameOver: false, passLevel: false }) return;
            game.CollectClocks(clocks);
            var shooter = clocks.FirstOrDefault(c => c.isShootingClock);
            if (shooter is null || ClockAim.Target(shooter, clocks, 1f) is null) return;
            home!.Input.KeyDown(Key.Space);
            pressed = true;
        });
        return play;
    }

    static Play ArcheryFromHome()
    {
        var bot = new ArcheryBot();
        bowAndArrow? bow = null;
        return Opened(3, "Archery Button", home =>
        {
            bow = MiniGamesManager.Instance!.CurGame!.GetComponentInChildren<bowAndArrow>();
            home.World.Input.Source = bot.Pointer;
        }, () => bot.Step(bow!, Stage.Frame));
    }
}
