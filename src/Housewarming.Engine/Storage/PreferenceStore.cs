namespace Housewarming.Engine.Storage;

/// <summary>
/// Integers, floats and strings under string keys. A key holds one kind at a time; reading it as another
/// kind gives the default. Setters change memory only; <see cref="Save"/> writes the file, if the store has one.
/// <para>
/// Changes that belong together (a purchase: stars in, coins out; a win's pay-out; a prop's completion)
/// go inside one <see cref="Batch"/>, which holds back every save until the batch ends and then writes them
/// as one file, so the disk sees all of them or none:
/// <code>using (store.Batch()) { progress.Stars += 3; progress.Coins -= 12000; }</code>
/// Batches nest; only the outermost one writes. A save outside any batch writes at once, as always.
/// </para>
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>The new file is written under the store's file name plus this, then renamed over it.</summary>
    internal const string NewFileSuffix = ".new";

    /// <summary>A file that could not be read in full is kept under its name plus this ("-2", "-3", … after the first).</summary>
    public const string AsideSuffix = ".unreadable";

    /// <summary>
    /// The longest key or text the store keeps, in characters: far beyond any the game writes, and short
    /// enough that every one it keeps reads back (see <see cref="PreferenceFile.MaxStringBytes"/>).
    /// </summary>
    public const int MaxTextLength = PreferenceFile.MaxStringBytes / 6 - 2;

    // Room for every key the game writes (its progress, the props, each parking level's best time…), so the
    // first save of a new key in play, a level's first win on a fresh store, makes no garbage.
    readonly Dictionary<string, PreferenceValue> values = new(256, StringComparer.Ordinal);
    readonly EngineLog? log;
    readonly DataFolderLock? folderLock;
    /// <summary>The file's bytes as this store last read or wrote them; null when it found no file.</summary>
    byte[]? lastOnDisk;
    int batchDepth;
    bool saveHeldBack;
    bool saveFailing;

    /// <summary>A store that lives in memory only: <see cref="Save"/> keeps nothing.</summary>
    public PreferenceStore() { }

    PreferenceStore(string filePath, EngineLog log, DataFolderLock? folderLock, bool savingOff)
    {
        FilePath = filePath;
        this.log = log;
        this.folderLock = folderLock;
        SavingOff = savingOff;
    }

    /// <summary>The file behind the store; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// True when this run cannot keep the player's changes: the data folder could not be written when the game
    /// started (<see cref="OpenWithoutSaving"/>), or another copy of the game took it over while this one ran.
    /// Every change still plays; <see cref="Save"/> writes nothing. An in-memory store is scratch by choice, not this.
    /// </summary>
    public bool SavingOff { get; private set; }

    public int Count => values.Count;

    /// <summary>
    /// A store backed by <paramref name="filePath"/>, loaded from it if it exists. A file that cannot be read
    /// at all (not JSON, not a regular file: a folder, a named pipe, a device; or more than 16 MB) is moved aside (to
    /// "&lt;file&gt;.unreadable", "-2", "-3", …) and the store starts empty. A file with some bad values (a
    /// wrong kind, a number out of range, a key or text longer than the store keeps) keeps
    /// every value that reads, leaves out only the bad ones (their keys read as their defaults) and is copied
    /// aside as it was. Either way one log line says what happened.
    /// </summary>
    /// <param name="folderLock">
    /// The hold on the file's folder, checked before every save: a lock file that went missing while the game
    /// ran (the folder deleted) is taken again before the file is written, and a folder another copy of the game
    /// took meanwhile is never written again by this one (<see cref="SavingOff"/>).
    /// </param>
    public static PreferenceStore Open(string filePath, EngineLog log, DataFolderLock? folderLock = null)
    {
        var store = new PreferenceStore(Path.GetFullPath(filePath), log, folderLock, savingOff: false);
        store.Load();
        return store;
    }

    /// <summary>
    /// A store that reads the player's progress from <paramref name="filePath"/> but never writes, for a run
    /// whose data folder cannot be written (read-only, or a full disk): the game plays, nothing is kept. A file
    /// that cannot be read is left where it is.
    /// </summary>
    public static PreferenceStore OpenWithoutSaving(string filePath, EngineLog log)
    {
        var store = new PreferenceStore(Path.GetFullPath(filePath), log, folderLock: null, savingOff: true);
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

    /// <summary>
    /// A key or text the file could not keep (longer than <see cref="MaxTextLength"/>, or broken text such as
    /// a lone surrogate) is refused with a log line and the key keeps what it held, so the next save still writes.
    /// </summary>
    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Unkeepable(key) is { } keyProblem)
        {
            log?.Warn($"Preference key {Shorten(key)} not kept: it {keyProblem}.");
            return;
        }
        if (value.Text is { } text && Unkeepable(text) is { } textProblem)
        {
            log?.Warn($"Preference {Shorten(key)} not changed: the text it was given {textProblem}.");
            return;
        }
        values[key] = value;
    }

    static string? Unkeepable(string text)
    {
        if (text.Length > MaxTextLength) return $"is {text.Length} characters long, more than the {MaxTextLength} kept";
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return "is not valid text (a lone surrogate)";
        }
        return null;
    }

    static string Shorten(string text) => "\"" + (text.Length <= 40 ? text : text[..37] + "...") + "\"";

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>True while a <see cref="Batch"/> is open: saves are held back until it ends.</summary>
    public bool InBatch => batchDepth > 0;

    /// <summary>
    /// Groups changes so they reach the disk together or not at all: every <see cref="Save"/> made before
    /// the returned handle is disposed is held back, and disposing the outermost open batch writes once if
    /// anything asked to be saved. Use it with <c>using</c>. A crash inside the batch leaves the file as it
    /// was before the batch began.
    /// </summary>
    public PreferenceBatch Batch()
    {
        batchDepth++;
        return new PreferenceBatch(this);
    }

    /// <summary>
    /// Opens a change that happens whole or not at all: a <see cref="Batch"/> whose changes are kept only if
    /// <see cref="PreferenceChange.Commit"/> is called before it ends. Ended without it (an exception half way
    /// through), every value is put back as it was when the change opened and nothing of it is written:
    /// <code>using (var change = store.Change()) { …; change.Commit(); }</code>
    /// </summary>
    public PreferenceChange Change()
    {
        var before = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        bool heldBack = saveHeldBack;
        return new PreferenceChange(this, before, heldBack, Batch());
    }

    internal void Restore(Dictionary<string, PreferenceValue> before, bool heldBack)
    {
        values.Clear();
        foreach (var (key, value) in before) values[key] = value;
        saveHeldBack = heldBack;
    }

    internal void EndBatch()
    {
        if (batchDepth == 0) return;
        if (--batchDepth > 0 || !saveHeldBack) return;
        saveHeldBack = false;
        Write();
    }

    /// <summary>
    /// Writes every value: a new file next to the old one (next to a symbolic link's target, for a link),
    /// flushed to disk and read back, then renamed over the old one and the folder flushed, so a crash or a power cut leaves the old file or the new one,
    /// never half of one. Inside a <see cref="Batch"/> the write waits for the batch's end (and this returns
    /// true). A failed write keeps the old file and returns false; the first failure is logged, later ones
    /// are not until a save succeeds again. An in-memory store has nothing to write.
    /// </summary>
    public bool Save()
    {
        if (batchDepth > 0)
        {
            saveHeldBack = true;
            return true;
        }
        return Write();
    }

    bool Write()
    {
        if (SavingOff) return false;
        if (FilePath is null) return true;
        var target = SaveTarget(FilePath);
        var newFile = target + NewFileSuffix;
        try
        {
            if (!FolderStillOurs()) return false;
            var bytes = PreferenceFile.Write(values);
            var folder = Path.GetDirectoryName(target);
            if (folder is { Length: > 0 }) Directory.CreateDirectory(folder);
            // A leftover of another kind (a pipe, say) under the new file's name would stall the open below.
            File.Delete(newFile);
            using (var stream = new FileStream(newFile, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (!File.ReadAllBytes(newFile).AsSpan().SequenceEqual(bytes))
                throw new IOException("the new file did not read back as written");
            File.Move(newFile, target, overwrite: true);
            if (folder is { Length: > 0 }) UnixFiles.FlushFolder(folder);
            lastOnDisk = bytes;
            if (saveFailing)
            {
                saveFailing = false;
                log?.Write($"Progress is saved again to {FilePath}.", LogSeverity.Notice);
            }
            return true;
        }
        // Whatever goes wrong, a save fails here and never takes the game down with it.
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            TryDelete(newFile);
            if (!saveFailing)
            {
                saveFailing = true;
                log?.Write($"Progress cannot be saved to {FilePath} ({OneLine(ex.Message)}); the previous file is kept and the game goes on.", LogSeverity.Error);
            }
            return false;
        }
    }

    /// <summary>
    /// False, and saving stopped for the rest of the run, when another copy of the game has the folder now or
    /// wrote the file while the lock was gone: this copy's balances would overwrite that copy's purchases.
    /// </summary>
    bool FolderStillOurs()
    {
        if (folderLock is null) return true;
        switch (folderLock.Check())
        {
            case LockCheck.Held:
                return true;
            case LockCheck.TakenAgain when !ChangedSinceLastSeen():
                log?.Warn($"The data folder {folderLock.Folder} lost its lock while the game ran; it is taken again and saving goes on.");
                return true;
            default:
                SavingOff = true;
                log?.Write($"Another copy of Housewarming took the data folder {folderLock.Folder} while this one ran: "
                    + "this copy stops saving, so it cannot overwrite that copy's progress.", LogSeverity.Error);
                return false;
        }
    }

    bool ChangedSinceLastSeen()
    {
        var file = new FileInfo(FilePath!);
        if (!file.Exists) return false;
        if (lastOnDisk is null || file.Length != lastOnDisk.Length) return true;
        return !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(lastOnDisk);
    }

    /// <summary>
    /// The file a save replaces: the store's own, or where it leads when it is a symbolic link (a player who
    /// keeps the save elsewhere), so the link stays a link and what it points at is what changes.
    /// </summary>
    static string SaveTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path; // a loop of links: the save replaces the link itself
        }
    }

    void Load()
    {
        var path = FilePath!;
        var skipped = new List<string>();
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return;
            // Only a regular file is read: opening a named pipe would wait for a writer that never comes.
            if (Directory.Exists(path) || UnixFiles.IsRegularFile(path) == false)
                throw new FormatException("it is not a regular file");
            byte[] bytes;
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                bytes = PreferenceFile.ReadCapped(file);
            PreferenceFile.Read(bytes, values, skipped);
            lastOnDisk = bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            values.Clear();
            var kept = SavingOff ? "it is left as it is" : KeepAside(path, move: true);
            log?.Warn($"Preferences file {path} could not be read ({OneLine(ex.Message)}); {kept}, starting from defaults.");
            return;
        }
        if (skipped.Count > 0)
            log?.Warn($"Preferences file {path} has {skipped.Count} unreadable value(s) ({OneLine(string.Join("; ", skipped))}); "
                + $"those keys start from their defaults, every other value is kept; {(SavingOff ? "the file is left as it is" : KeepAside(path, move: false))}.");
    }

    /// <summary>Moves (or copies) an unreadable file to a name no earlier unreadable file holds; says what happened.</summary>
    static string KeepAside(string path, bool move)
    {
        try
        {
            for (int n = 1; n < 1000; n++)
            {
                var aside = n == 1 ? path + AsideSuffix : $"{path}{AsideSuffix}-{n}";
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                if (!move)
                {
                    File.Copy(path, aside, overwrite: false);
                    return $"a copy of the file as it was is kept as {aside}";
                }
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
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
