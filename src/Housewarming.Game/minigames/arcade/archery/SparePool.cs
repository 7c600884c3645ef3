using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// Copies of one template kept for reuse: a copy put back is switched off and handed out again before a new one
/// is made, so a level that shoots arrow after arrow makes only the first few.
/// </summary>
public sealed class SparePool
{
    readonly List<SceneObject> spares = new();

    public int Spares => spares.Count;

    /// <summary>A spare copy of <paramref name="template"/> under <paramref name="parent"/>, switched on; a new copy if none is spare.</summary>
    public SceneObject Take(SceneObject template, SceneObject? parent)
    {
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            var spare = spares[i];
            spares.RemoveAt(i);
            if (!SceneObject.IsAlive(spare)) continue;
            spare.SetParent(parent, worldPositionStays: false);
            var t = template.Transform;
            spare.Transform.LocalPosition = t.LocalPosition;
            spare.Transform.LocalRotation = t.LocalRotation;
            spare.Transform.LocalScale = t.LocalScale;
            spare.SetActive(true);
            return spare;
        }
        return Templates.Instantiate(template, parent);
    }

    public void Put(SceneObject copy)
    {
        copy.SetActive(false);
        if (!spares.Contains(copy)) spares.Add(copy);
    }
}
