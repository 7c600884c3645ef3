/*
 * Exercises the gallery scene as a visitor would, with scripted pointer and key input. The
 * constructor loads the whole scene into a fresh world for each test and steps it once. Tests then
 * choose a camera view, let the glide finish, and turn world points into screen points through the
 * main camera in order to click or hover on them. The shared world only moves when a test steps
 * it, so waits are given in game seconds.
 */
using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.Resources;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;
using Housewarming.Game.Scenes.Gallery;

namespace Housewarming.Game.Tests.Scenes;

public class GalleryCornersTests
{
    const float Frame = 1f / 60f;

    readonly World world = new();
    readonly ScriptedInput input = new();

    public GalleryCornersTests()
    {
        // Resources and scenes are registered first, because loading the gallery by name relies on
        // them.
        GameContent.AddTo(world.Resources);
        SceneRegistry.RegisterAll(world.Scenes);
        world.Input.Source = input;
        world.Scenes.Load(SceneNames.Gallery);
        world.Step(Frame);
    }

    Camera MainCamera => world.FindWithTag("MainCamera")!.RequireComponent<Camera>();

    GalleryViews Views => world.FindObjectOfType<GalleryViews>()!;

    /// <summary>
    /// Down and up each get a frame of their own, so that the world sees the button held and then
    /// released.
    /// </summary>
    void Press(Vector2 screen)
    {
        input.PointerDown(screen);
        world.Step(Frame);
        input.PointerUp();
        world.Step(Frame);
    }

    void Tap(Key key)
    {
        input.KeyDown(key);
        world.Step(Frame);
        input.KeyUp(key);
        world.Step(Frame);
    }

    /// <summary>Takes away the falling stack and the dropped ball, so only what a test puts in the corner moves there.</summary>
    void ClearPhysicsCorner()
    {
        world.Destroy(world.Find("Stack Spawner"));
        world.Destroy(world.Find("Ball"));
        // With the dropper left on, another ball could fall into the corner during a test.
        world.Find("Physics Corner")!.RequireComponent<BallDropper>().Enabled = false;
        world.Step(Frame);
    }

    [Theory]
    [InlineData(GalleryViews.Physics, false)]
    [InlineData(GalleryViews.Walking, false)]
    [InlineData(GalleryViews.Figure, false)]
    [InlineData(GalleryViews.Figure, true)]
    [InlineData(GalleryViews.Shapes, true)]
    public void AViewButtonOrItsKeyGlidesTheCameraToItsPresetEvenWhilePaused(int view, bool byKey)
    {
        // Start from another view, so the Shapes case has somewhere to come back from.
        Views.Show(view == GalleryViews.Physics ? GalleryViews.Walking : GalleryViews.Physics);
        // The first glide has to end before time is stopped, so that the movement measured below
        // belongs to the button or key alone.
        world.RunFor(1f);
        world.Clock.TimeScale = 0f;

        var preset = GalleryWorld.Views[view];
        // Views are numbered from zero in the order of the digit keys, so view 0 is reached with
        // D1.
        if (byKey) Tap(Key.D1 + view);
        else Press(world.Screen.CanvasToScreen(world.Find($"View {preset.Name}")!.RequireComponent<RectTransform>().CanvasCenter));
        Assert.Equal(view, Views.Current);

        var camera = MainCamera.Transform;
        world.RunFor(0.3f);
        // After 0.3 s the camera must still be more than half a unit away, and after 0.9 s it must
        // have arrived. Both happen with the time scale at zero, so the glide cannot depend on
        // scaled time.
        Assert.True(Vector3.Distance(camera.Position, preset.Position) > 0.5f, "the camera glides rather than jumps");
        world.RunFor(0.6f);
        Assert.True(Vector3.Distance(camera.Position, preset.Position) < 1e-3f, $"camera at {camera.Position}, preset at {preset.Position}");
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Rotation, preset.Rotation)) > 0.99999f);
    }

    [Fact]
    public void TheWalkerWalksRoundTheWallToAClickedPointOfTheFloorAndIdlesThere()
    {
        Views.Show(GalleryViews.Walking);
        world.RunFor(1f);
        var walker = world.Find("Walker")!.RequireComponent<FloorWalker>();
        var animator = walker.RequireComponent<Animator>();
        float centreX = WalkingCorner.Centre.X;

        // Send it to the far side of the wall from wherever its stroll has got to.
        var start = walker.Transform.Position;
        // The wall stands at the corner's centre line. A walker left of it is sent 2.2 units to
        // the right and any other 2.2 to the left, so the straight way is always blocked.
        var target = new Vector3(start.X < centreX ? centreX + 2.2f : centreX - 2.2f, 0.2f, 1.5f);
        var screen = MainCamera.WorldToScreenPoint(target, world.Screen);
        Press(new Vector2(screen.X, screen.Y));

        // Keeps the lowest Z reached while within half a unit of the wall's line. If the walker
        // never crosses, it stays at the maximum and the check after the walk fails.
        float nearestFront = float.MaxValue;
        bool walked = world.RunUntil(() =>
        {
            var p = walker.Transform.Position;
            // The wall covers Z above -1 along the centre line, so being within 0.25 of that line
            // is allowed only beyond its end.
            Assert.False(MathF.Abs(p.X - centreX) < 0.25f && p.Z > -1f, $"the walker went through the wall at {p}");
            if (MathF.Abs(p.X - centreX) < 0.5f) nearestFront = MathF.Min(nearestFront, p.Z);
            if (walker.IsWalking) Assert.True(animator.IsInState(CharacterAnimations.Walk));
            return !walker.IsWalking;
        }, maxSeconds: 15f);

        Assert.True(walked, "the walker never arrived");
        Assert.True(nearestFront < -1f, "it crossed in front of the wall's end");
        Assert.True(Vector3.Distance(walker.Transform.Position, target) < 0.2f, $"it stopped at {walker.Transform.Position}, sent to {target}");
        // Half a second gives the animator time to pass from walking to idle.
        world.RunFor(0.5f);
        Assert.True(animator.IsInState(CharacterAnimations.Idle));
    }

    [Fact]
    public void AClickOnTheFloorIsIgnoredWhileAnotherViewIsOnShow()
    {
        var walker = world.Find("Walker")!.RequireComponent<FloorWalker>();
        var agent = walker.RequireComponent<Engine.Navigation.NavAgent>();
        Views.Show(GalleryViews.Walking);
        world.RunFor(1f);
        // The point is worked out while the walking view is settled, so it is a pixel that does
        // show the floor.
        var screen = MainCamera.WorldToScreenPoint(WalkingCorner.Centre + new Vector3(-2f, 0.2f, -2f), world.Screen);
        var destination = agent.Destination;

        Views.Show(GalleryViews.Figure);
        // The click follows the switch at once, when the camera has hardly left the floor. The
        // unchanged destination is then due to the view on show and not to a click that missed.
        Press(new Vector2(screen.X, screen.Y));
        Assert.Equal(destination, agent.Destination);
    }

    [Fact]
    public void TheTriggerVolumeGlowsOnlyWhileABoxIsInside()
    {
        ClearPhysicsCorner();
        var volume = world.FindObjectOfType<GlowVolume>()!;
        var glass = volume.Glass!;
        world.RunFor(0.5f);
        Assert.False(volume.IsLit);
        Assert.Equal(Color.Black, glass.Material.Emission);
        // The unlit colour is kept, because leaving the volume must bring back exactly this value.
        var dark = glass.Material.Color;

        var box = world.Create("Dropped Box");
        // The box starts two units above the volume and its rigid body lets it fall in, so the
        // trigger is entered through the physics.
        box.Transform.Position = volume.Transform.Position + new Vector3(0f, 2f, 0f);
        box.Transform.LocalScale = new Vector3(0.5f);
        box.AddComponent<BoxCollider>();
        var body = box.AddComponent<Rigidbody>();
        world.RunFor(1.5f);
        Assert.True(volume.IsLit);
        Assert.NotEqual(Color.Black, glass.Material.Emission);
        Assert.NotEqual(dark, glass.Material.Color);

        // Six units along Z is well outside, and moving the body there must end the glow within
        // 0.1 s.
        body.Position = volume.Transform.Position + new Vector3(0f, 0.5f, -6f);
        world.RunFor(0.1f);
        Assert.False(volume.IsLit);
        Assert.Equal(dark, glass.Material.Color);
        Assert.Equal(Color.Black, glass.Material.Emission);
    }

    [Fact]
    public void ThePointersRayLightsTheBodyUnderItAndGivesItsColourBack()
    {
        ClearPhysicsCorner();
        Views.Show(GalleryViews.Physics);
        world.RunFor(1f);
        var highlighter = world.FindObjectOfType<PointerHighlighter>()!;
        var box = world.Create("Still Box");
        // The box gets a collider for the ray but no rigid body, so it stays at this height and
        // under the computed screen point.
        box.Transform.Position = PhysicsCorner.Centre + new Vector3(0f, 0.45f, 0f);
        box.Transform.LocalScale = new Vector3(0.5f);
        box.AddComponent<BoxCollider>();
        var renderer = box.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.FromHex("#7ED6A5")));
        var own = renderer.Material.Color;

        var screen = MainCamera.WorldToScreenPoint(box.Transform.Position, world.Screen);
        input.PointerMove(new Vector2(screen.X, screen.Y));
        world.RunFor(0.1f);
        Assert.Same(renderer, highlighter.Highlighted);
        Assert.NotEqual(own, renderer.Material.Color);

        // The pointer goes to the very edge of the screen, away from the box, so nothing is left
        // to highlight.
        input.PointerMove(new Vector2(world.Screen.Width * 0.55f, 2f));
        world.RunFor(0.1f);
        Assert.Null(highlighter.Highlighted);
        Assert.Equal(own, renderer.Material.Color);
        Assert.Equal(Color.Black, renderer.Material.Emission);
    }
}
