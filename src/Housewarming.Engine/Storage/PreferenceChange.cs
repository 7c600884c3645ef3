namespace Housewarming.Engine.Storage;

/// <summary>
/// A change of a <see cref="PreferenceStore"/> that happens whole or not at all (see
/// <see cref="PreferenceStore.Change"/>): <see cref="Commit"/> keeps it and lets its batch write it; disposing
/// it uncommitted (an exception half way through) puts every value back as it was when the change began.
/// </summary>
public sealed class PreferenceChange : IDisposable
{
    PreferenceStore? store;
    readonly Dictionary<string, PreferenceValue> before;
    readonly bool saveHeldBackBefore;
    readonly PreferenceBatch batch;
    bool committed;

    internal PreferenceChange(PreferenceStore store, Dictionary<string, PreferenceValue> before, bool saveHeldBackBefore, PreferenceBatch batch)
    {
        this.store = store;
        this.before = before;
        this.saveHeldBackBefore = saveHeldBackBefore;
        this.batch = batch;
    }

    /// <summary>Keeps every change made so far; the end of the change then writes them as one save.</summary>
    public void Commit() => committed = true;

    /// <summary>Ends the change: kept and written if committed, otherwise undone. A second call does nothing.</summary>
    public void Dispose()
    {
        var s = store;
        store = null;
        if (s is null) return;
        if (!committed) s.Restore(before, saveHeldBackBefore);
        batch.Dispose();
    }
}
