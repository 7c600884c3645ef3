using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Puts the props of <see cref="PropTable"/> in the house: each prop with its three looks (hidden until chosen or
/// placed), its reveal, the close-up camera spot and the spot where the character stands; and a picture of
/// every look, rendered once from the look itself in a studio far from the street.
/// </summary>
public static class HomeProps
{
    /// <summary>The top of the room floors, from the house's base.</summary>
    const float FloorTop = 0.32f;

    // Reveal timings, in seconds, and how far things move.
    const float PopSeconds = 0.8f, PopFactor = 1.15f;
    const float BobSeconds = 0.5f, BobHeight = 0.3f, BodyPopSeconds = 0.5f, BodyPopFactor = 1.08f;
    const float EachPopSeconds = 0.5f, EachPopFactor = 1.22f;
    const float PushSeconds = 0.6f, PushDistance = -0.3f;
    const float PartSeconds = 0.6f, PartFactor = 1.2f, PartsApart = 0.35f;

    /// <summary>Builds the props under <paramref name="house"/> and fills the manager's prop table.</summary>
    public static void Build(SceneObject house, MainGameManager manager, PictureStudio studio)
    {
        float fieldOfView = manager.PropCam?.GetComponent<Camera>()?.FieldOfView ?? 45f;
        var group = new SceneObject(house.World, "Props", house);
        var props = new SceneObject[PropTable.Entries.Length];
        for (int i = 0; i < props.Length; i++) props[i] = BuildProp(group, i + 1, PropTable.Entries[i], studio, fieldOfView);
        manager.AllProps = props;
        manager.MaxItemsInTodo = PropTable.TodoCapacity;
    }

    static SceneObject BuildProp(SceneObject parent, int n, PropEntry entry, PictureStudio studio, float fieldOfView)
    {
        var world = parent.World;
        var root = new SceneObject(world, $"Prop {n} {entry.Name}", parent);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, entry.Facing * MathF.PI / 180f);
        root.Transform.LocalPosition = new Vector3(entry.X, FloorTop, entry.Z);
        root.Transform.LocalRotation = facing;

        var looks = new SceneObject[PropsHandler.VariantCount];
        for (int k = 0; k < looks.Length; k++) looks[k] = BuildLook(root, n, k + 1, entry, entry.Looks[k], studio);

        var handler = root.AddComponent<PropsHandler>();
        handler.MyName = entry.Name;
        handler.MyStars = entry.Stars;
        handler.MyPropSets = looks;
        handler.MyMainImg = handler.PictureOf(0);
        Spots(root, entry, handler, fieldOfView);
        return root;
    }

    static SceneObject BuildLook(SceneObject root, int n, int k, PropEntry entry, VariantModel look, PictureStudio studio)
    {
        var variant = new SceneObject(root.World, $"Variant {k} {look.Name}", root);
        var parts = new SceneObject[look.Parts.Length];
        for (int i = 0; i < parts.Length; i++) parts[i] = BuildPart(variant, $"Part {i + 1}", look.Parts[i].Pieces, isStatic: true);
        var picture = studio.Add(look);
        // Solid while on show, so Rodi walks round it (a rug is low enough to walk over).
        var bounds = Shape.BoundsOf(look.Parts.SelectMany(p => p.Pieces));
        variant.AddComponent<BoxCollider>(c =>
        {
            c.Center = bounds.Center;
            c.Size = bounds.Size;
        });

        if (entry.Reveal == Reveal.Parts)
        {
            for (int i = 0; i < parts.Length; i++)
            {
                var part = parts[i].AddComponent<PropsAnimator>();
                part.AnimationType = PropsAnimator.Animation.popupSingle;
                part.PopupTime = PartSeconds;
                part.PopupFactor = PartFactor;
                part.MyPref = PreferenceKeys.Variant(n, k) + "p" + (i + 1).ToString(CultureInfo.InvariantCulture);
            }
            variant.AddComponent<MultipleObjectAnimate>(m =>
            {
                m.AnimateObjects = parts;
                m.WaitInNext = PartsApart;
                m.MyImg = picture;
            });
        }
        else
        {
            var animator = variant.AddComponent<PropsAnimator>();
            animator.MyImg = picture;
            var moving = parts.Length > 1 ? parts[1..] : [];
            switch (entry.Reveal)
            {
                case Reveal.Pop:
                    animator.AnimationType = PropsAnimator.Animation.popupSingle;
                    animator.PopupTime = PopSeconds;
                    animator.PopupFactor = PopFactor;
                    break;
                case Reveal.Bob:
                    animator.AnimationType = PropsAnimator.Animation.UpDownWithPopUp;
                    animator.UpdownObjects = moving;
                    animator.UpdownTime = BobSeconds;
                    animator.UpdownFactor = BobHeight;
                    animator.PopUpObjects = [parts[0]];
                    animator.MultiplePopupTime = BodyPopSeconds;
                    animator.MultiplePopupFactor = BodyPopFactor;
                    break;
                case Reveal.PopEach:
                    animator.AnimationType = PropsAnimator.Animation.MultiplePopUp;
                    animator.PopUpObjects = parts;
                    animator.MultiplePopupTime = EachPopSeconds;
                    animator.MultiplePopupFactor = EachPopFactor;
                    break;
                case Reveal.PushOut:
                    animator.AnimationType = PropsAnimator.Animation.Znegative;
                    animator.ZNegObjects = moving;
                    animator.ZnegTime = PushSeconds;
                    animator.ZnegFactor = PushDistance;
                    break;
            }
        }
        variant.SetActive(false);
        return variant;
    }

    /// <summary>A part placed at the middle of its pieces, so it pops and bobs about its own centre.</summary>
    public static SceneObject BuildPart(SceneObject parent, string name, Piece[] pieces, bool isStatic)
    {
        var centre = Shape.BoundsOf(pieces).Center;
        var part = new SceneObject(parent.World, name, parent);
        part.Transform.LocalPosition = centre;
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            var obj = Solids.Create(part, "Piece " + (i + 1).ToString(CultureInfo.InvariantCulture), p.Mesh, p.Colour, p.At - centre, p.Size,
                p.Turn != Vector3.Zero ? p.Turn : null, isStatic);
            if (p.Glow) obj.RequireComponent<MeshRenderer>().Material.Emission = Color.Lerp(Color.Black, p.Colour, 0.7f);
        }
        return part;
    }

    /// <summary>
    /// The close-up looks at the prop and at Rodi beside it from the prop's front, turned toward the street (the
    /// side the cutaway opens), from high enough to see over the lowered inner walls, and as near as it can while
    /// both fit above the variant picker with his head in the frame. He stands beside the prop, facing it.
    /// </summary>
    static void Spots(SceneObject root, PropEntry entry, PropsHandler handler, float fieldOfView)
    {
        var world = root.World;
        var local = Shape.BoundsOf(entry.Looks.SelectMany(l => l.Parts).SelectMany(p => p.Pieces));
        var rotation = root.Transform.Rotation;
        var looks = local.Transformed(root.Transform.WorldMatrix);
        var front = Vector3.Transform(-Vector3.UnitZ, rotation);

        var (x, z) = entry.Stand ?? (-(local.Extents.X + StandClear), -StandForward);
        var stand = root.Transform.Position + Vector3.Transform(new Vector3(x, 0f, z), rotation);
        var standSpot = new SceneObject(world, "Stand Spot", root);
        standSpot.Transform.Position = stand;
        standSpot.Transform.LookAt(looks.Center with { Y = stand.Y });
        handler.RodiPos = standSpot;

        var rodi = Bounds.FromMinMax(stand - new Vector3(RodiHalfWidth, 0f, RodiHalfWidth), stand + new Vector3(RodiHalfWidth, RodiHeight, RodiHalfWidth));
        var shown = looks.Encapsulate(rodi);
        var across = Vector3.Normalize(front + new Vector3(0f, 0f, -0.9f));
        var side = across * MathF.Cos(CloseUpLift) + Vector3.UnitY * MathF.Sin(CloseUpLift);
        var (eye, look) = ViewFit.Fit(shown, side, fieldOfView, CloseUpFrameMin, CloseUpFrameMax);
        var cameraSpot = new SceneObject(world, "Camera Spot", root);
        cameraSpot.Transform.Position = eye;
        cameraSpot.Transform.Rotation = look;
        handler.CameraPos = cameraSpot;
    }

    // Rodi's spot by default: this far past the prop's end and this far forward of its middle.
    const float StandClear = 0.55f, StandForward = 0.25f;
    // What of him the close-up keeps in view: his width either side of his spot, and his height with his hair.
    const float RodiHalfWidth = 0.3f, RodiHeight = 2.05f;
    const float CloseUpLift = 40f * MathF.PI / 180f;
    // The close-up's frame: clear of the screen's edges, and above the variant picker along the bottom.
    static readonly Vector2 CloseUpFrameMin = new(0.05f, 0.05f), CloseUpFrameMax = new(0.95f, 0.66f);
}
