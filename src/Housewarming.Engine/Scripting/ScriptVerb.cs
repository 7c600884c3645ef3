namespace Housewarming.Engine.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    /// <summary><c>wait SECONDS</c>: game time.</summary>
    Wait,
    /// <summary><c>wait-real SECONDS</c>: real time, which runs while the game is paused.</summary>
    WaitReal,
    /// <summary><c>click NAME</c>: the first active object of that name that takes touches.</summary>
    Click,
    /// <summary><c>click-text TEXT</c>: the first active button whose label reads TEXT.</summary>
    ClickText,
    /// <summary><c>drag X1 Y1 X2 Y2 SECONDS</c>: canvas units, over real time.</summary>
    Drag,
    /// <summary><c>key NAME</c>: press and release.</summary>
    Key,
    /// <summary><c>hold KEY SECONDS</c>: held down for real seconds.</summary>
    Hold,
    /// <summary><c>screenshot FILE</c>.</summary>
    Screenshot,
    /// <summary><c>expect-log TEXT</c>: the log has shown a line containing TEXT since the script began.</summary>
    ExpectLog,
    /// <summary><c>quit</c>.</summary>
    Quit,
}
