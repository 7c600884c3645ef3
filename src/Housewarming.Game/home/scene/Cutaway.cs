using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// What stands between a camera and the rooms (the roof, the street-side wall, the inner walls), made invisible
/// while at least one camera that looks inside asks for it, and visible again as soon as none does; what stands in
/// for them meanwhile (the walls cut down low) is drawn only while the house is open. Counting the askers lets
/// the home view and the close-up hand over without the roof flickering back in between. Only the drawing is
/// switched: the walls stay solid, and the roof that Rodi lifts on his way in keeps its own on and off.
/// </summary>
public sealed class HouseCutaway : Component
{
    public SceneObject[] Hidden = [];
    public SceneObject[] Shown = [];

    readonly List<Engine.Rendering.MeshRenderer> renderers = new();
    int viewers;

    public bool IsOpen => viewers > 0;

    public void Open()
    {
        if (viewers++ == 0) Show(false);
    }

    public void Close()
    {
        if (viewers == 0) return;
        if (--viewers == 0) Show(true);
    }

    void Show(bool shown)
    {
        Draw(Hidden, shown);
        Draw(Shown, !shown);
    }

    void Draw(SceneObject[] objects, bool drawn)
    {
        renderers.Clear();
        foreach (var obj in objects)
            if (!obj.IsDestroyed) obj.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Enabled = drawn;
    }
}

/// <summary>On a camera that looks into the house: while the camera (and this) is on, the house stays open.</summary>
public sealed class Cutaway : Component
{
    public HouseCutaway? House;

    protected override void OnEnable() => House?.Open();

    protected override void OnDisable() => House?.Close();
}
