namespace Housewarming.Engine.Storage;

/// <summary>
/// Integers, floats and strings under string keys. A key holds one kind at a time; reading it as another
/// kind gives the default. Setters change memory only; <see cref="Save"/> writes the file, if the store has one.
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The new file is written under the store's file name plus this, then renamed over it.</summary>
    internal const string NewFileSuffix = ".new";

    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    readonly EngineLog? log;

    /// <summary>A store that lives in memory only: <see cref="Save"/> keeps nothing.</summary>
    public PreferenceStore() { }

    PreferenceStore(string filePath, EngineLog log)
    {
        FilePath = filePath;
        this.log = log;
    }

    /// <summary>The file behind the store; null for an in-memory store.</summary>
    public string? FilePath { get; }

    public int Count => values.Count;

    /// <summary>
    /// A store backed by <paramref name="filePath"/>, loaded from it if it exists. A file that cannot be read
    /// is moved aside (to "&lt;file&gt;.unreadable", "-2", "-3", …) so nothing is lost, and the store starts empty
    /// with one log line saying so.
    /// </summary>
    public static PreferenceStore Open(string filePath, EngineLog log)
    {
        var store = new PreferenceStore(Path.GetFullPath(filePath), log);
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes every value: a new file next to the old one, flushed to disk and read back, then renamed over
    /// the old one, so a crash leaves the old file or the new one, never half of one. A failed write logs
    /// one line, keeps the old file and returns false. An in-memory store has nothing to write.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null) return true;
        var newFile = FilePath + NewFileSuffix;
        try
        {
            var bytes = PreferenceFile.Write(values);
            if (Path.GetDirectoryName(FilePath) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(newFile, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (!File.ReadAllBytes(newFile).AsSpan().SequenceEqual(bytes))
                throw new IOException("the new file did not read back as written");
            File.Move(newFile, FilePath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(newFile);
            log?.Write($"Could not save preferences to {FilePath} ({OneLine(ex.Message)}); the previous file is kept.");
            return false;
        }
    }

    void Load()
    {
        var path = FilePath!;
        try
        {
            if (!File.Exists(path)) return;
            PreferenceFile.Read(File.ReadAllBytes(path), values);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            values.Clear();
            log?.Write($"Preferences file {path} could not be read ({OneLine(ex.Message)}); {KeepAside(path)}, starting from defaults.");
        }
    }

    /// <summary>Moves an unreadable file to a name no earlier unreadable file holds; says what happened.</summary>
    static string KeepAside(string path)
    {
        try
        {
            for (int n = 1; n < 1000; n++)
            {
                var aside = n == 1 ? path + ".unreadable" : $"{path}.unreadable-{n}";
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                File.Move(path, aside, overwrite: false);
                return $"kept it as {aside}";
            }
            return "could not keep it aside (too many unreadable files already)";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it aside ({OneLine(ex.Message)})";
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it; the old file is what matters.
        }
    }

    static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
