using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Story;

/// <summary>
/// A friendly low-poly figure about 1.9 m tall, feet on its root's ground: one object per body part,
/// each pivoting at its joint (hips, waist, neck, shoulders, elbows, wrists, hips, knees, ankles), all
/// at rest facing +Z with arms hanging. <see cref="CharacterAnimations"/> poses it by these names.
/// </summary>
public sealed class CharacterRig
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string Hair = "Hair";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    public static IReadOnlyList<string> PartNames { get; } =
    [
        Hips, Torso, Head, Hair,
        LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    ];

    /// <summary>Each part's block is a child of this name, so poses turn the part and the block follows.</summary>
    public const string BlockName = "Block";

    readonly Dictionary<string, SceneObject> parts = new();
    readonly List<RigPart> shapes = new();

    CharacterRig(SceneObject root) => Root = root;

    /// <summary>The object the parts hang under (the one to put the <see cref="Animator"/> on).</summary>
    public SceneObject Root { get; }

    public IReadOnlyDictionary<string, SceneObject> Parts => parts;

    /// <summary>Every part's block, in build order.</summary>
    public IReadOnlyList<RigPart> Shapes => shapes;

    public SceneObject this[string part] => parts[part];

    /// <summary>Builds the figure under <paramref name="parent"/> (null: under a new root object "Character").</summary>
    public static CharacterRig Build(World world, SceneObject? parent, CharacterColors? colors = null)
    {
        var c = colors ?? CharacterColors.Default;
        var rig = new CharacterRig(parent ?? world.Create("Character"));

        var hips = rig.Part(Hips, rig.Root, new(0f, 0.94f, 0f), new(0.42f, 0.2f, 0.26f), new(0f, 0f, 0f), c.Trousers);
        var torso = rig.Part(Torso, hips, new(0f, 0.06f, 0f), new(0.48f, 0.56f, 0.28f), new(0f, 0.28f, 0f), c.Shirt);
        var head = rig.Part(Head, torso, new(0f, 0.6f, 0f), new(0.36f, 0.38f, 0.34f), new(0f, 0.21f, 0.01f), c.Skin);
        rig.Part(Hair, head, new(0f, 0.36f, -0.02f), new(0.38f, 0.1f, 0.36f), new(0f, 0.02f, 0f), c.Hair);

        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upper = rig.Part(side + "UpperArm", torso, new(0.3f * x, 0.52f, 0f), new(0.13f, 0.32f, 0.13f), new(0f, -0.16f, 0f), c.Shirt);
            var lower = rig.Part(side + "LowerArm", upper, new(0f, -0.32f, 0f), new(0.11f, 0.26f, 0.11f), new(0f, -0.13f, 0f), c.Skin);
            rig.Part(side + "Hand", lower, new(0f, -0.26f, 0f), new(0.12f, 0.13f, 0.1f), new(0f, -0.065f, 0f), c.Skin);

            var thigh = rig.Part(side + "UpperLeg", hips, new(0.12f * x, -0.04f, 0f), new(0.17f, 0.44f, 0.17f), new(0f, -0.22f, 0f), c.Trousers);
            var shin = rig.Part(side + "LowerLeg", thigh, new(0f, -0.44f, 0f), new(0.15f, 0.4f, 0.15f), new(0f, -0.2f, 0f), c.Trousers);
            rig.Part(side + "Foot", shin, new(0f, -0.4f, 0f), new(0.16f, 0.06f, 0.28f), new(0f, -0.03f, 0.05f), c.Shoes);
        }
        return rig;
    }

    SceneObject Part(string name, SceneObject parent, Vector3 joint, Vector3 size, Vector3 center, Color color)
    {
        var part = parent.World.Create(name, parent);
        part.Transform.LocalPosition = joint;
        var shape = new RigPart(name, size, center, color);
        parts[name] = part;
        shapes.Add(shape);
        // Rounder head and hands read friendlier; limbs keep a soft edge.
        float roundness = name is Head or LeftHand or RightHand ? 0.35f : 0.2f;
        Solids.Create(part, BlockName, Mesh.RoundedBox(roundness), color, center, size, isStatic: false);
        return part;
    }
}
