using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests;

/// <summary>
/// The one harness of the game tests: a world with the game's content and every scene, a scripted pointer
/// and keyboard, and its log to read. Build a scene, click a named object, press a key, run to a time.
/// Every step runs whole frames of <see cref="Frame"/> on the deterministic clock.
/// </summary>
public class Stage
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly ScriptedInput Input = new();
    public readonly List<string> Log = new();

    public Stage(int seed = 1)
    {
        World = new World(seed);
        GameContent.AddTo(World.Resources);
        SceneRegistry.RegisterAll(World.Scenes);
        World.Input.Source = Input;
        World.Log.LineWritten += Log.Add;
    }

    /// <summary>Real time since the world began: the clock that panels, dialogs and transitions run on.</summary>
    public double Now => World.Clock.RealNow;

    /// <summary>Loads <paramref name="scene"/> and runs <paramref name="frames"/> frames of it.</summary>
    public void Load(string scene, int frames = 1)
    {
        World.Scenes.Load(scene);
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>An active object by name; a clear failure when there is none.</summary>
    public SceneObject Object(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>Presses and releases the pointer over the centre of the named UI object, a frame each, as a player would.</summary>
    public void Click(string name)
    {
        var rect = Object(name).RequireComponent<RectTransform>();
        Input.PointerDown(World.Screen.CanvasToScreen(rect.CanvasCenter));
        World.Step(Frame);
        Input.PointerUp();
        World.Step(Frame);
    }

    /// <summary>Holds <paramref name="key"/> down for one frame, then lets it go.</summary>
    public void Key(Key key) => Hold(key, 0f);

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> (at least one frame), then lets it go.</summary>
    public void Hold(Key key, float seconds)
    {
        Input.KeyDown(key);
        World.Step(Frame);
        if (seconds > Frame) World.RunFor(seconds - Frame, Frame);
        Input.KeyUp(key);
        World.Step(Frame);
    }

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed since <paramref name="start"/>.</summary>
    public void RunTo(double start, float seconds) => World.RunFor((float)(start + seconds - Now), Frame);

    /// <summary>Whether a log line so far contains <paramref name="text"/>.</summary>
    public bool Logged(string text) => Log.Exists(l => l.Contains(text, StringComparison.Ordinal));
}
