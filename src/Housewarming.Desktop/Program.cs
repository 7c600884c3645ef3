using Housewarming.Desktop.Bench;
using Housewarming.Desktop.CommandLine;
using Housewarming.Desktop.Hosting;
using Housewarming.Desktop.Scripting;
using Housewarming.Desktop.Window;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Desktop;

/// <summary>
/// The desktop program. Exit codes: 0 done, 1 the window or a file failed, 2 a wrong command line or
/// scene name, 3 a script step failed, 4 another copy of the game is using the data folder.
/// </summary>
public static class Program
{
    /// <summary>
    /// Failed also covers a data folder or script that cannot be read, not just the window.
    /// </summary>
    public const int Failed = 1;
    public const int WrongCommandLine = 2;
    public const int DataFolderInUse = 4;

    public static int Main(string[] args)
    {
        switch (OptionsParser.Parse(args))
        {
            case ParseResult.Help:
                Console.Out.WriteLine(Usage.Text);
                return 0;
            case ParseResult.Wrong wrong:
                Console.Error.WriteLine(wrong.Problem);
                Console.Error.WriteLine();
                Console.Error.WriteLine(Usage.Text);
                return WrongCommandLine;
            case ParseResult.Run run:
                return Start(run.Options);
            default:
                throw new InvalidOperationException("The command line came to nothing.");
        }
    }

    static int Start(Options options)
    {
        // Taken before the log is opened, so a second copy leaves the first one's log alone too.
        var claim = FolderClaim.Make(options.DataDir, DataFolderLock.TryTake);
        string dataFolder = claim.Folder;
        if (claim is FolderClaim.InUse)
        {
            Console.Error.WriteLine($"Another copy of Housewarming is already running on the data folder {dataFolder}. "
                + "Two copies would overwrite each other's progress: close the other one first, or give this one another --data-dir.");
            return DataFolderInUse;
        }
        using var heldLock = (claim as FolderClaim.Taken)?.Lock;

        var world = WorldSetup.Create(options.Repeatable ? WorldSetup.RepeatableSeed : WorldSetup.WallClockSeed());
        // A folder that cannot be written gets no log file either: the terminal has the one line about it.
        using var logFile = claim is FolderClaim.Unwritable ? new LogFile(world.Log, file: null, Console.Out) : new LogFile(world.Log, dataFolder);
        if (claim is FolderClaim.Unwritable unwritable) world.Log.Warn(unwritable.Message);

        string firstScene = options.Scene ?? SceneRegistry.FirstScene(world.Scenes);
        if (!world.Scenes.Exists(firstScene))
        {
            Console.Error.WriteLine($"There is no scene named '{firstScene}'. Scenes: {string.Join(", ", world.Scenes.Names)}.");
            return WrongCommandLine;
        }

        string? scriptText = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                scriptText = File.ReadAllText(scriptPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not read the script {scriptPath}: {ex.Message}");
                return Failed;
            }
        }

        world.DataFolder = dataFolder;
        world.Prefs = StartupPreferences.Open(options, firstScene, world.Scenes, dataFolder, world.Log, claim);
        StartupPreferences.Apply(options, world.Prefs, dataFolder, Console.In, Console.Out);
        // The splash applies the saved quality too; doing it here covers runs that start elsewhere with --scene.
        SplashScene.ApplySavedQuality(world);
        SplashScene.ApplySavedSound(world);

        // Before the window opens, so that a window taken away at once is as quiet as one taken away later.
        X11Faults.Install(onConnectionLost: () =>
        {
            world.Log.Write("The connection to the display was closed; the game ends as if its window were closed.");
            world.Prefs.Save();
        });
        bool bench = options.Bench;
        if (!GameWindow.Open(bench ? Options.DefaultWidth : options.Width, bench ? Options.DefaultHeight : options.Height,
                options.Fullscreen && !bench, scaleForDpi: !options.Repeatable, vsync: !bench,
                antialias: !bench && world.Render.Antialiasing, fitToMonitor: !options.Repeatable, say: line => world.Log.Write(line)))
        {
            Console.Error.WriteLine("Could not open a window. Is a display available (is DISPLAY set)?");
            return Failed;
        }
        try
        {
            using var presenter = new Presenter(options.Mute || bench);
            if (bench) return new Benchmark(Console.Out).Run(presenter, options.Scene);

            world.Log.Write($"Housewarming: scene {firstScene}, data folder {dataFolder}", LogSeverity.Notice);
            world.Scenes.Load(firstScene);
            var loop = new PlayLoop(world, presenter, options, Console.Error);
            var script = scriptText is null ? null : ScriptHook.Start(world, scriptText, loop.RequestScreenshot);
            int exitCode = loop.Run(script);
            // Every change is saved when made; this catches anything a scene left unflushed.
            world.Prefs.Save();
            return exitCode;
        }
        finally
        {
            GameWindow.Close();
        }
    }
}
