namespace Housewarming.Engine.Audio;

/// <summary>
/// One instruction to the sound output. <see cref="Volume"/> is the voice's own volume (source volume ×
/// one-shot scale, 0 when the source is muted); the output multiplies in the master volume.
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop);
