namespace Housewarming.Engine.Storage;

/// <summary>
/// An open group of changes of a <see cref="PreferenceStore"/> (see <see cref="PreferenceStore.Batch"/>):
/// disposing it ends the group, and the outermost group's end writes the file once.
/// </summary>
public sealed class PreferenceBatch : IDisposable
{
    PreferenceStore? store;

    internal PreferenceBatch(PreferenceStore store) => this.store = store;

    /// <summary>Ends the group; a second call does nothing.</summary>
    public void Dispose()
    {
        var s = store;
        store = null;
        s?.EndBatch();
    }
}
