using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// The walking corner: a floor with a wall across most of it, its walkable area (the wall cut out) as the
/// scene's navigation area, and a character that walks round the wall to wherever the floor is clicked.
/// </summary>
public static class WalkingCorner
{
    public static readonly Vector3 Centre = new(60f, 0f, 0f);
    const float FloorTop = 0.2f;
    const float HalfWidth = 4f;
    const float HalfDepth = 2.8f;

    // The wall runs from the back edge to this far from the front, so the way round is toward the camera.
    const float WallFrontZ = -1.0f;
    const float WallHalfThickness = 0.25f;

    public static void Build(World world, GalleryViews views, Camera camera)
    {
        var floor = GalleryWorld.Solid(world, "Walking Floor", Mesh.Box, Color.FromHex("#C9A27C"), Centre + new Vector3(0f, FloorTop / 2f, 0f), new Vector3(HalfWidth * 2f, FloorTop, HalfDepth * 2f), isStatic: true);
        var floorCollider = floor.AddComponent<BoxCollider>();
        float wallLength = HalfDepth - WallFrontZ;
        var wall = GalleryWorld.Solid(world, "Wall", Mesh.Box, Color.FromHex("#9C8CF0"), Centre + new Vector3(0f, FloorTop + 0.6f, WallFrontZ + wallLength / 2f), new Vector3(WallHalfThickness * 2f, 1.2f, wallLength), isStatic: true);
        wall.AddComponent<BoxCollider>();

        world.Navigation.Area = new NavArea { AgentRadius = 0.35f }
            .AddRect(Centre.X - HalfWidth, Centre.Z - HalfDepth, Centre.X + HalfWidth, Centre.Z + HalfDepth, FloorTop)
            .CutRect(Centre.X - WallHalfThickness, Centre.Z + WallFrontZ, Centre.X + WallHalfThickness, Centre.Z + HalfDepth);

        var marker = GalleryWorld.Solid(world, "Walk Target", Mesh.Cylinder, Color.FromHex("#FFB43C"), Centre, new Vector3(0.5f, 0.02f, 0.5f), isStatic: false);
        marker.SetActive(false);

        var walker = world.Create("Walker");
        walker.Transform.Position = Centre + new Vector3(-2.6f, FloorTop, 1.2f);
        CharacterRig.Build(world, walker);
        var animator = walker.AddComponent<Animator>(a => a.Controller = CharacterAnimations.CreateController());
        var agent = walker.AddComponent<NavAgent>(a =>
        {
            a.Speed = 2.2f;
            a.AngularSpeed = 540f;
            a.StoppingDistance = 0.05f;
        });
        walker.AddComponent<FloorWalker>(w =>
        {
            w.Agent = agent;
            w.Animator = animator;
            w.Camera = camera;
            w.Floor = floorCollider;
            w.Views = views;
            w.Marker = marker;
            w.StrollPoints = [Centre + new Vector3(2.6f, FloorTop, 1.2f), Centre + new Vector3(-2.6f, FloorTop, 1.2f)];
        });
    }
}
