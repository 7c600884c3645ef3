/*
 * Stands a rigged character on a static plinth in front of a static backdrop, all offset from
 * Centre, which GalleryWorld also uses to aim its Figure view. Build makes the rig first, then
 * adds an Animator and hands that to a PoseCycler with the list of states. The Animator is
 * returned so that the canvas can caption the same figure.
 */
using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>The figure corner: the character on a plinth, going through its animator states one by one.</summary>
public static class FigureCorner
{
    public static readonly Vector3 Centre = new(90f, 0f, 0f);
    const float PlinthTop = 0.4f;

    static readonly string[] States =
    [
        CharacterAnimations.Idle, CharacterAnimations.Walk, CharacterAnimations.Sit, CharacterAnimations.Stand,
        CharacterAnimations.LookAround, CharacterAnimations.Dwarf, CharacterAnimations.Victory,
        CharacterAnimations.TalkingPhone, CharacterAnimations.Call, CharacterAnimations.CallEnd,
    ];

    static readonly CharacterColors Colours = new(
        Color.FromHex("#E0AC7E"), Color.FromHex("#2E2A28"), Color.FromHex("#7ED6A5"), Color.FromHex("#5A4A8A"), Color.FromHex("#3A3A3A"));

    public static Animator Build(World world)
    {
        // A solid is placed by its middle, so half of PlinthTop puts the plinth between y 0 and
        // 0.4, and the figure below stands at PlinthTop.
        GalleryWorld.Solid(world, "Plinth", Mesh.Cylinder, Color.FromHex("#D8C2A4"), Centre + new Vector3(0f, PlinthTop / 2f, 0f), new Vector3(2.4f, PlinthTop, 2.4f), isStatic: true);
        GalleryWorld.Solid(world, "Backdrop", Mesh.Box, Color.FromHex("#FBE3C4"), Centre + new Vector3(0f, 1.6f, 2.2f), new Vector3(5f, 3.2f, 0.3f), isStatic: true);

        var figure = world.Create("Figure");
        figure.Transform.Position = Centre + new Vector3(0f, PlinthTop, 0f);
        figure.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        CharacterRig.Build(world, figure, Colours);
        var animator = figure.AddComponent<Animator>(a => a.Controller = CharacterAnimations.CreateController());
        figure.AddComponent<PoseCycler>(c => { c.Animator = animator; c.States = States; });
        return animator;
    }
}
