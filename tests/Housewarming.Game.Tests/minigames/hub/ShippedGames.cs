/*
 * Describes each shipped game as one record whose delegates take the game's root object, so a test
 * can be written once and run for all five. A theory takes its rows from Names, gets the record
 * back through Named, and hands the spawned or developer-scene root to Level, PlayToWin or Win.
 * PlayToWin steps the world with a bot until the game ends or a time limit passes, and returns
 * whether it was won. Win sets the game's state directly and so expects a level to be up. The
 * small lookups at the end find each game's manager under that root.
 */
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Scenes;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>
/// The five shipped games as the hub tests meet them: the button that opens each, the counter a win raises,
/// the developer scene that plays it alone, how to read the level it plays, how a bot wins it as a player
/// would, and how to make it win at once through its own win check.
/// </summary>
public sealed record ShippedGame(
    string Name,
    int HubIndex,
    string Button,
    string CounterKey,
    string DeveloperScene,
    string RootName,
    Func<SceneObject, int> Level, // the level the game is playing, in its own numbering; -1 while none is up
    Func<HomeScene, SceneObject, bool> PlayToWin,
    Action<SceneObject> Win)
{
    /// <summary>
    /// A record's generated text would list every member, delegates included; the name alone keeps
    /// messages readable.
    /// </summary>
    public override string ToString() => Name;

    public static readonly ShippedGame Parking = new("parking", 0, "Car Parking Button", PreferenceKeys.ParkingLevels,
        SceneNames.ParkingTest, ParkingGameBuilder.RootName,
        static root => root.RequireComponent<LevelLoader>().CurrentLevel,
        static (home, root) =>
        {
            var loader = root.RequireComponent<LevelLoader>();
            home.World.Create("Bot").AddComponent<ParkingBot>();
            // RunUntil's result is the answer here: true if the trigger manager reports the finish
            // within 60 seconds, false if time runs out first.
            return home.World.RunUntil(() => loader.triggerManager!.FinisheD, 60f, Stage.Frame);
        },
        static root => root.RequireComponent<LevelLoader>().levelComplete());

    public static readonly ShippedGame Bottle = new("bottle", 1, "Bottle Shooter Button", PreferenceKeys.BottleLevels,
        SceneNames.BottleTest, BottleGameBuilder.RootName,
        static root => Bottles(root) is var m && m.Levels[m.CurrentLevel].ActiveSelf ? m.CurrentLevel : -1,
        static (home, root) =>
        {
            var manager = Bottles(root);
            // The bot stands in for the player's input, wrapped around it, only while the level is
            // played. The home's own input is put back afterwards so that later clicks by the test
            // are read again.
            home.World.Input.Source = new BottleBot(home.Input);
            bool won = home.World.RunUntil(() => manager.isLevelComplete, 60f, Stage.Frame);
            home.World.Input.Source = home.Input;
            return won;
        },
        static root =>
        {
            var manager = Bottles(root);
            // Bottles are added until the manager itself declares the level complete; the limit of
            // 100 keeps a level that never completes from hanging the test.
            for (int i = 0; i < 100 && !manager.isLevelComplete; i++) manager.AddBottle();
        });

    public static readonly ShippedGame Clock = new("clock", 2, "Clock Shooter Button", PreferenceKeys.ClockLevels,
        SceneNames.ClockTest, ClockGameBuilder.RootName,
        static root => Clocks(root).CurLevel,
        static (home, root) =>
        {
            var game = Clocks(root);
            var clocks = new List<ClockController>();
            // The condition also plays: on each check it may fire one shot, and it returns true
            // only when the level is passed or lost.
            bool over = home.World.RunUntil(() =>
            {
                if (game.passLevel || game.gameOver) return true;
                // No new shot while a bullet is in flight or the game forbids shooting, so every
                // shot is aimed at the clocks as they stand after the last one.
                if (home.World.FindObjectOfType<BulletController>() is not null || !game.allowShooting) return false;
                clocks.Clear();
                game.CollectClocks(clocks);
                var shooter = clocks.FirstOrDefault(c => c.isShootingClock);
                // The bot fires only when ClockAim finds a target for the shooting clock's present
                // direction; otherwise it waits for a later frame.
                if (shooter is not null && ClockAim.Target(shooter, clocks, 1f) is not null) game.HandleShootButton();
                return false;
            }, maxSeconds: 120f);
            // A loss ends the run too, so passLevel separates a win from a game over, and a
            // timeout gives false through the first operand.
            return over && game.passLevel;
        },
        // The board's HUD sees the pass on its next frame.
        static root => Clocks(root).passLevel = true);

    public static readonly ShippedGame Archery = new("archery", 3, "Archery Button", PreferenceKeys.ArcheryLevels,
        SceneNames.ArcheryTest, ArcheryGameBuilder.RootName,
        static root => Bow(root) is { gameState: bowAndArrow.GameStates.game } bow ? bow.CurrentLevel : -1,
        static (home, root) =>
        {
            var bow = Bow(root);
            var bot = new ArcheryBot();
            home.World.Input.Source = bot.Pointer;
            // The return value is dropped because the state read below decides: a timeout leaves
            // it at game and a loss leaves it at something other than complete.
            home.World.RunUntil(() =>
            {
                // The bot moves by the same frame length that the world is stepped with, so its
                // aim keeps pace with the game.
                bot.Step(bow, Stage.Frame);
                return bow.gameState != bowAndArrow.GameStates.game;
            }, maxSeconds: 60f, Stage.Frame);
            home.World.Input.Source = home.Input;
            return bow.gameState == bowAndArrow.GameStates.complete;
        },
        static root =>
        {
            var bow = Bow(root);
            // Score and arrows are set before createArrow is called, since that call is where the
            // game looks at them and ends the level.
            bow.score = bow.ScoreToWin;
            bow.arrows = 0;
            bow.createArrow(false);
        });

    public static readonly ShippedGame Basketball = new("basketball", 4, "Basketball Button", PreferenceKeys.BasketLevels,
        SceneNames.BasketTest, BasketGameBuilder.RootName,
        static root => Basket(root).CurrentLevel,
        static (home, root) =>
        {
            var manager = Basket(root);
            root.AddComponent<BasketBot>(b =>
            {
                b.manager = manager;
                b.camera = root.GetComponentInChildren<Camera>();
                b.pointer = home.Input;
            });
            // GameEnd says only that play is over; the score against the level's ScoreToWin tells
            // whether it was won.
            return home.World.RunUntil(() => manager.GameEnd, 60f)
                && manager.TotalScore >= manager.LevelDetails[manager.CurrentLevel].ScoreToWin;
        },
        static root =>
        {
            var manager = Basket(root);
            // The full score goes in while the level is still open; then no balls are left and the
            // status check has a finished, winning game to judge.
            manager.AddScore(manager.LevelDetails[manager.CurrentLevel].ScoreToWin);
            manager.NoOfBalls = 0;
            manager.CheckGameStatus();
        });

    /// <summary>
    /// Static fields are initialised in the order written, so this list must stay below the five
    /// records; above them it would collect nulls.
    /// </summary>
    public static readonly IReadOnlyList<ShippedGame> All = [Parking, Bottle, Clock, Archery, Basketball];

    /// <summary>Every game by name, for a theory with a row per game.</summary>
    public static TheoryData<string> Names => new(All.Select(g => g.Name));

    /// <summary>
    /// Single throws for an unknown name and for one used twice, so names must be unique.
    /// </summary>
    public static ShippedGame Named(string name) => All.Single(g => g.Name == name);

    /// <summary>
    /// The ! here and below checks nothing at run time: a root without the manager yields null and
    /// fails where the caller first uses it.
    /// </summary>
    static BottleShooterManager Bottles(SceneObject root) => root.GetComponentInChildren<BottleShooterManager>()!;

    static GameManager Clocks(SceneObject root) => root.GetComponentInChildren<GameManager>()!;

    static bowAndArrow Bow(SceneObject root) => root.GetComponentInChildren<bowAndArrow>()!;

    static Basketball_game_manager Basket(SceneObject root) => root.GetComponentInChildren<Basketball_game_manager>()!;
}
