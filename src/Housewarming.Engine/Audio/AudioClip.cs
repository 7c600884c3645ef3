namespace Housewarming.Engine.Audio;

/// <summary>A sound as 44.1 kHz mono 16-bit samples. Immutable: one clip can be shared by every source.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    readonly short[] samples;

    public AudioClip(string name, ReadOnlySpan<short> samples)
    {
        Name = name;
        this.samples = samples.ToArray();
    }

    public string Name { get; }

    public ReadOnlySpan<short> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>The clip as a complete WAV file, for players that read files from memory.</summary>
    public byte[] ToWav()
    {
        int dataBytes = samples.Length * sizeof(short);
        var wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        WriteInt(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        WriteInt(span[16..], 16);
        WriteShort(span[20..], 1);
        WriteShort(span[22..], 1);
        WriteInt(span[24..], SampleRate);
        WriteInt(span[28..], SampleRate * sizeof(short));
        WriteShort(span[32..], sizeof(short));
        WriteShort(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        WriteInt(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++) WriteShort(span[(44 + i * 2)..], samples[i]);
        return wav;
    }

    static void WriteInt(Span<byte> at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(at, value);

    static void WriteShort(Span<byte> at, short value) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(at, value);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
