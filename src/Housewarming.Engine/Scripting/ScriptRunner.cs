using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Scripting;

/// <summary>
/// Plays an input script on a world, one command after another, through the real input path: clicks press and
/// release the pointer over an object's rect, so whatever lies on top (a blocker) gets the press, as a player's
/// finger would. A press is held down for one frame and let go for one more, so the game sees both.
/// A command that names an object or button that is not there, or a missing log line, fails the script.
/// </summary>
public sealed class ScriptRunner : WorldSystem
{
    readonly IReadOnlyList<ScriptCommand> commands;
    readonly ScriptedInput input = new();
    readonly List<string> logLines = new();
    int index;
    int phase;
    double phaseStart;
    Vector2 pressAt;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands) => this.commands = commands;

    /// <summary>Parses a script; a line that cannot be read throws <see cref="ScriptParseException"/>.</summary>
    public static ScriptRunner FromText(string script) => new(ScriptParser.Parse(script));

    public IReadOnlyList<ScriptCommand> Commands => commands;

    /// <summary>The input this script feeds the world; tests may also drive it directly.</summary>
    public ScriptedInput Input => input;

    /// <summary>True once every command has run, the script quit, or it failed.</summary>
    public bool Finished { get; private set; }

    public ScriptFailure? Failure { get; private set; }

    public bool Succeeded => Finished && Failure is null;

    /// <summary>The command running now, if any.</summary>
    public ScriptCommand? Current => !Finished && index < commands.Count ? commands[index] : null;

    /// <summary>Takes a picture of the window into the named file; without one, the request is only logged.</summary>
    public Action<string>? ScreenshotRequested { get; set; }

    /// <summary>Ends the program on <c>quit</c>; without one, the world is asked to quit.</summary>
    public Action? QuitRequested { get; set; }

    /// <summary>Adds the runner to the world, makes its scripted input the world's input, and starts listening to the log.</summary>
    public ScriptRunner Attach(World world)
    {
        world.AddSystem(this);
        world.Input.Source = input;
        world.Log.LineWritten += logLines.Add;
        if (commands.Count == 0) Finished = true;
        return this;
    }

    /// <summary>Commands run after the frame's hooks, so the input they set is sampled at the start of the next frame.</summary>
    public override void AfterUpdate()
    {
        while (!Finished && Run(commands[index]))
        {
            index++;
            phase = 0;
            if (index >= commands.Count) Finished = true;
        }
    }

    /// <summary>Runs the command on; true when it is done and the next may start this frame.</summary>
    bool Run(ScriptCommand command)
    {
        var clock = World.Clock;
        switch (command.Verb)
        {
            case ScriptVerb.Wait:
            case ScriptVerb.WaitReal:
            {
                double now = command.Verb == ScriptVerb.Wait ? clock.Now : clock.RealNow;
                if (phase == 0)
                {
                    phaseStart = now;
                    phase = 1;
                }
                return now - phaseStart >= command.Seconds - 1e-6;
            }

            case ScriptVerb.Click:
            case ScriptVerb.ClickText:
                switch (phase)
                {
                    case 0:
                        World.Ui.UpdateLayouts();
                        var target = command.Verb == ScriptVerb.Click ? FindTouchable(command.Argument) : FindButtonLabelled(command.Argument);
                        if (target is null) return Fail(command, MissingTargetReason(command));
                        input.PointerDown(World.Screen.CanvasToScreen(UiLayout.NodeOf(target).Center));
                        phase = 1;
                        return false;
                    case 1:
                        input.PointerUp();
                        phase = 2;
                        return false;
                    default:
                        return true;
                }

            case ScriptVerb.Drag:
                switch (phase)
                {
                    case 0:
                        input.PointerDown(World.Screen.CanvasToScreen(command.From));
                        phase = 1;
                        return false;
                    case 1:
                    case 2:
                        if (phase == 1)
                        {
                            phaseStart = clock.RealNow;
                            phase = 2;
                        }
                        float t = command.Seconds <= 0f ? 1f : (float)Math.Min(1.0, (clock.RealNow - phaseStart) / command.Seconds);
                        pressAt = Vector2.Lerp(command.From, command.To, t);
                        input.PointerMove(World.Screen.CanvasToScreen(pressAt));
                        if (t >= 1f) phase = 3;
                        return false;
                    case 3:
                        input.PointerUp();
                        phase = 4;
                        return false;
                    default:
                        return true;
                }

            // A key press is a hold of no seconds (its Seconds is 0): down one frame, up the next.
            case ScriptVerb.Key:
            case ScriptVerb.Hold:
                switch (phase)
                {
                    case 0:
                        input.KeyDown(command.Key);
                        phase = 1;
                        return false;
                    case 1:
                    case 2:
                        if (phase == 1)
                        {
                            phaseStart = clock.RealNow;
                            phase = 2;
                        }
                        if (clock.RealNow - phaseStart < command.Seconds - 1e-6) return false;
                        input.KeyUp(command.Key);
                        phase = 3;
                        return false;
                    default:
                        return true;
                }

            case ScriptVerb.Screenshot:
                if (ScreenshotRequested is null) World.Log.Write($"Screenshot {command.Argument} skipped: nothing draws this world.");
                else ScreenshotRequested(command.Argument);
                return true;

            case ScriptVerb.ExpectLog:
                foreach (var line in logLines)
                    if (line.Contains(command.Argument, StringComparison.Ordinal)) return true;
                return Fail(command, $"the log has shown no line containing '{command.Argument}'");

            case ScriptVerb.Quit:
                Finished = true;
                if (QuitRequested is null) World.Quit();
                else QuitRequested();
                return false;

            default:
                return Fail(command, $"cannot run '{command.Verb}'");
        }
    }

    bool Fail(ScriptCommand command, string reason)
    {
        Failure = new ScriptFailure(command.Line, command.Text, reason);
        Finished = true;
        input.PointerUp();
        World.Log.Write(Failure.ToString());
        return false;
    }

    string MissingTargetReason(ScriptCommand command)
    {
        if (command.Verb == ScriptVerb.ClickText) return $"no active button is labelled '{command.Argument}'";
        return World.Find(command.Argument) is null
            ? $"no active object is named '{command.Argument}'"
            : $"no active object named '{command.Argument}' takes touches";
    }

    /// <summary>The first active object of that name, in hierarchy order, with a graphic that takes touches.</summary>
    SceneObject? FindTouchable(string name) => FindFirst(obj => obj.Name == name && TakesTouches(obj));

    SceneObject? FindButtonLabelled(string label) => FindFirst(obj =>
        obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button && button.Owner.GetComponentInChildren<Text>() is { } text && text.Value == label);

    static bool TakesTouches(SceneObject obj)
    {
        if (obj.GetComponentInParent<Canvas>() is null) return false;
        foreach (var c in obj.Components)
            if (c is Graphic { RaycastTarget: true, IsActiveAndEnabled: true }) return true;
        return false;
    }

    SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var root in World.SceneRoots)
            if (FindFrom(root, match) is { } hit) return hit;
        foreach (var root in World.KeptRoots)
            if (FindFrom(root, match) is { } hit) return hit;
        return null;
    }

    static SceneObject? FindFrom(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.Children)
            if (FindFrom(child, match) is { } hit) return hit;
        return null;
    }
}
