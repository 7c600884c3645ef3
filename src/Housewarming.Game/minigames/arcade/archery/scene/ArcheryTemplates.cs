using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The range's templates: the arrow (its origin at its point, so it turns about the point it hits with) and
/// the floating points and miss labels.
/// </summary>
public static class ArcheryTemplates
{
    /// <summary>From the point to the nock: the string at rest sits this far behind an arrow on the bow.</summary>
    public const float ArrowLength = 1.14f;

    /// <summary>The point's collider: small, so the contact is where the point goes in.</summary>
    public static readonly Vector3 PointSize = new(0.16f, 0.08f, 0.08f);

    public static SceneObject Arrow(SceneObject holder, SceneObject? risingText)
    {
        var world = holder.World;
        var arrow = new SceneObject(world, "Arrow", holder);
        arrow.AddComponent<BoxCollider>(b => b.Size = PointSize);
        arrow.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        // Its physics body, held still while the arrow is on the bow; loosing the arrow sets it flying.
        arrow.AddComponent<Rigidbody>(r => { r.EnableCcd = true; r.BodyType = RigidbodyType.Kinematic; });

        var shaft = Part(arrow, "Shaft", Mesh.Box, ArcheryPalette.Shaft, new Vector3(-(ArrowLength + 0.2f) * 0.5f, 0f, 0f), new Vector3(ArrowLength - 0.2f, 0.075f, 0.075f));
        var head = Part(arrow, "Head", Mesh.Cone(), ArcheryPalette.Head, new Vector3(-0.14f, 0f, 0f), new Vector3(0.2f, 0.28f, 0.2f));
        head.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        var fletchA = Part(arrow, "Fletch", Mesh.Box, ArcheryPalette.Fletch, new Vector3(-ArrowLength + 0.14f, 0f, 0f), new Vector3(0.28f, 0.24f, 0.016f));
        var fletchB = Part(arrow, "Fletch 2", Mesh.Box, ArcheryPalette.Fletch, new Vector3(-ArrowLength + 0.14f, 0f, 0f), new Vector3(0.28f, 0.016f, 0.24f));

        arrow.AddComponent<rotateArrow>(r =>
        {
            r.arrowHead = head.Owner;
            r.risingText = risingText;
            r.targetHit = ArcherySounds.TargetHit;
            r.missHit = ArcherySounds.MissHit;
            r.fading = [shaft, fletchA, fletchB];
        });
        return arrow;
    }

    /// <summary>A label that floats up from a point of the world and fades: "+50" in gold, or "Miss".</summary>
    public static SceneObject Label(UiParent holder, string name, string value, Color color, float size)
    {
        var place = new Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(320f, size * 1.4f), Vector2.Zero);
        var text = Ui.Text(holder, name, value, place, size, color, bold: true, wrap: false);
        text.RaycastTarget = false;
        text.Owner.AddComponent<RisingText>(r =>
        {
            r.color = color;
            r.text = text;
        });
        return text.Owner;
    }

    static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale) =>
        Solids.Create(parent, name, mesh, color, at, scale, isStatic: false).RequireComponent<MeshRenderer>();
}
