/*
 * Checks where log lines end up: in the log file, on the terminal or both. A LogFile listens to an
 * EngineLog for as long as it lives, so the tests write inside its using block and read the file
 * after the block has closed it. StringWriters take the place of the terminal's two streams, and a
 * temporary folder holds the files. The tests cover keeping the previous run's log, choosing lines
 * for the terminal, and carrying on when the disk refuses writes.
 */
using Housewarming.Desktop.Audio;
using Housewarming.Desktop.Hosting;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Storage;

namespace Housewarming.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("housewarming-log-").FullName;
    readonly EngineLog log = new();
    readonly StringWriter console = new();
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public void EachStartKeepsTheRunBeforesLogBesideTheNewOne()
    {
        // The first LogFile is disposed before the second is made, so its file is finished and
        // closed when the next start sets it aside.
        using (new LogFile(log, folder, console, errors)) log.Write("first run: a save was set aside");
        using (new LogFile(log, folder, console, errors)) log.Write("second run");

        Assert.Equal("second run" + Environment.NewLine, File.ReadAllText(PathOf(LogFile.FileName)));
        Assert.Equal("first run: a save was set aside" + Environment.NewLine, File.ReadAllText(PathOf(LogFile.PreviousFileName)));
        Assert.DoesNotContain("second run", console.ToString()); // a plain line is for the file only
    }

    /// <summary>
    /// Writes two plain lines on each Update, so half a second of frames gives many lines that must
    /// stay off the terminal.
    /// </summary>
    sealed class Chatty : Component
    {
        protected override void Update()
        {
            Log("Do Trans");
            Log("Change State idle");
        }
    }

    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("the lamp has no bulb");
    }

    /// <summary>
    /// Open returning false is what tells AudioOutput there is no device; the other members do
    /// nothing and only satisfy the interface.
    /// </summary>
    sealed class NoSoundDevice : ISoundDevice
    {
        public bool Open() => false;
        public int Load(AudioClip clip) => 0;
        public int Play(int clip, float volume, float pitch, bool loop) => 0;
        public void Change(int voice, float volume, float pitch, bool loop) { }
        public void SetPaused(int voice, bool paused) { }
        public void Release(int voice, bool cut) { }
        public void SetMasterVolume(float volume) { }
        public void Update() { }
        public void Dispose() { }
    }

    [Fact]
    public void TheTerminalGetsTheStartUpLineWarningsAndErrorsWhileTheFileKeepsEveryLine()
    {
        var world = new World();
        // The fault case depends on this handler: it turns the exception from Update into a line
        // in the world's log, where LogFile can pick it up.
        world.ErrorHandler = new ErrorReporter(world.Log).Report;
        var all = new List<string>();
        // A second listener keeps its own record of the lines, joined before the LogFile exists,
        // so the file can be compared with it at the end.
        world.Log.LineWritten += all.Add;
        var brokenSave = PathOf("broken.json");
        File.WriteAllText(brokenSave, "{ not a save");

        var made = new List<SceneObject>();
        // Each case pairs an action with whether its lines belong on the terminal. The same silent
        // device appears twice: without --mute its absence is shown, with --mute it goes to the
        // file alone.
        var cases = new (string Source, Action Write, bool OnTerminal)[]
        {
            ("the start-up line", () => world.Log.Write("Housewarming: scene Startup, data folder /x", LogSeverity.Notice), true),
            ("a component's diagnostic lines, every frame", () => { made.Add(world.Create("Rodi").AddComponent<Chatty>().Owner); world.RunFor(0.5f); }, false),
            ("a fault caught by the world", () => { made.Add(world.Create("Lamp").AddComponent<Thrower>().Owner); world.Step(1f / 60f); }, true),
            ("a save that cannot be read", () => PreferenceStore.Open(brokenSave, world.Log), true),
            ("no sound device", () => { using var audio = new AudioOutput(mute: false, new NoSoundDevice()); audio.Update(world); }, true),
            ("no sound device under --mute", () => { using var audio = new AudioOutput(mute: true, new NoSoundDevice()); audio.Update(world); }, false),
        };
        using (new LogFile(world.Log, folder, console, errors))
        {
            foreach (var (source, write, onTerminal) in cases)
            {
                // Both records grow from case to case, so a case is judged by what it adds and not
                // by the totals.
                int shownBefore = Lines(console).Length, loggedBefore = all.Count;
                write();
                Assert.True(all.Count > loggedBefore, $"{source}: wrote no line");
                Assert.True((Lines(console).Length > shownBefore) == onTerminal, $"{source}: {(onTerminal ? "not" : "also")} on the terminal:\n{console}");
                // Objects go before the next case runs. A Chatty or Thrower left in the world
                // would write again at the next step and blur which source a line came from.
                foreach (var obj in made) world.DestroyImmediate(obj);
                made.Clear();
            }
        }

        Assert.Equal(string.Concat(all.Select(l => l + Environment.NewLine)), File.ReadAllText(PathOf(LogFile.FileName)));
        Assert.Equal("", errors.ToString());
    }

    /// <summary>
    /// Takes an object so that a StringWriter can be passed as it is. Empty entries are dropped
    /// because the text ends in a newline: two written lines count as 2, not 3.
    /// </summary>
    static string[] Lines(object text) => text.ToString()!.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void AFullDiskNeverTakesTheGameDownAndIsReportedOnce()
    {
        if (!File.Exists("/dev/full")) return;
        // Every write to this device fails as on a full disk.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        // With AutoFlush on, each line goes to the device at once, so the failure comes during the
        // loop and not first at Dispose.
        var file = new LogFile(log, full, console);
        for (int i = 0; i < 5; i++) log.Warn("line " + i);
        file.Dispose();

        var text = console.ToString();
        // The last of the five warnings reaching the terminal shows that logging goes on after the
        // file has failed on the first.
        Assert.Contains("line 4", text);
        Assert.Single(text.Split(Environment.NewLine), l => l.Contains("Could not write the log file"));
    }
}
