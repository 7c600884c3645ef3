namespace Housewarming.Engine.Audio;

/// <summary>What the sound output must do for one voice.</summary>
public enum AudioCommandKind
{
    /// <summary>Start the voice's clip from the beginning at its volume, pitch and looping.</summary>
    Start,

    /// <summary>Cut the voice off now.</summary>
    Stop,

    /// <summary>The voice reached the end of its clip: let it finish and forget it.</summary>
    End,

    Pause,
    Resume,

    /// <summary>The voice's volume, pitch or looping changed.</summary>
    Change,
}
