using Housewarming.Engine;

namespace Housewarming.Game.Home;

/// <summary>Shows its object (a friendly line) exactly while the list it watches has no rows.</summary>
public sealed class EmptyListNote : Component
{
    /// <summary>The object whose children are the list's rows.</summary>
    public SceneObject? list;

    /// <summary>The line itself, a sibling of the list (a hidden object runs no hooks, so this one does the watching).</summary>
    public SceneObject? note;

    protected override void Update()
    {
        if (list is null || note is null) return;
        bool empty = true;
        var rows = list.Children;
        for (int i = 0; i < rows.Count && empty; i++) empty = !rows[i].ActiveSelf;
        if (note.ActiveSelf != empty) note.SetActive(empty);
    }
}
