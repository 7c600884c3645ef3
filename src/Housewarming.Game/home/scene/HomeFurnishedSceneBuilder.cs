using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Developer scene "HomeFurnished": the home scene with every prop placed (the looks taken in turn), seen from
/// above with the roof and the street-side wall put aside, so the whole interior shows. Nothing is saved: the
/// looks are shown directly, not marked as bought.
/// </summary>
public static class HomeFurnishedSceneBuilder
{
    public static void Build(World world)
    {
        GameplaySceneBuilder.Build(world);
        var manager = world.FindObjectOfType<MainGameManager>()!;
        manager.AvoidCutsceneAndTutorial = true;
        manager.Owner.AddComponent<FurnishedShowcase>();
    }
}

/// <summary>Shows one look of every prop and turns the home camera into a view of the whole interior.</summary>
public sealed class FurnishedShowcase : Component
{
    static readonly Vector3 Eye = HomeWorld.HouseCentre + new Vector3(0f, 14.5f, -9.5f);
    static readonly Vector3 LookAt = HomeWorld.HouseCentre + new Vector3(0f, 0f, -1.6f);

    readonly List<Engine.Rendering.MeshRenderer> renderers = new();

    protected override void Start()
    {
        var manager = GetComponent<MainGameManager>()!;
        for (int i = 0; i < manager.AllProps.Length; i++)
        {
            var prop = manager.AllProps[i].GetComponent<PropsHandler>();
            if (prop is null || prop.MyPropSets.Length == 0) continue;
            var look = prop.MyPropSets[i % prop.MyPropSets.Length];
            look.SetActive(true);
            renderers.Clear();
            look.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var r in renderers) r.Static = true;
        }

        var cam = manager.Cam!;
        cam.Transform.Position = Eye;
        cam.Transform.LookAt(LookAt);
        if (World.FindObjectOfType<InsideView>() is { IsInside: false } inside) inside.Toggle();
        Story.HomeNavigation.Rebuild(World);
        if (cam.GetComponent<Platform.Camera.TouchCameraController>() is { } control) control.Enabled = false;
    }
}
