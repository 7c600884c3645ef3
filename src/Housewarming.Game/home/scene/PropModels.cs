/*
 * Describes each prop as three looks, and each look as a list of parts made from simple coloured
 * solids. A box is given by its centre, then width, height and depth, and an upright cylinder by
 * its centre, then diameter and height, so a piece resting on a surface has y equal to that
 * surface plus half its own height. Chair, Stool, Books and Torus build repeated shapes, while
 * Join merges piece lists into one. Every call returns newly built arrays. PictureStudio takes
 * such a look and flattens its parts into a single model to photograph.
 */
using System.Numerics;
using static Housewarming.Game.Home.Scene.Shape;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The three looks of every prop, as pieces on the prop's floor spot with its front toward −z. The first part
/// of a look is its body; the parts after it are what a reveal moves (cushions, drawers, books, chairs).
/// Looks of one prop differ in shape and proportion, not only in colour.
/// </summary>
public static class PropModels
{
    /// <summary>
    /// Colours shared by the props as hex strings, so changing one recolours every look that names
    /// it. Shades needed in few places are written out where they are used.
    /// </summary>
    const string Oak = "#C98F5A", Walnut = "#8A5A3C", Pine = "#E8C48E", White = "#F7F4EE", Cream = "#FFF1D6";
    /// <summary>
    /// Glass carries two extra digits for alpha: AA is 170 of 255, about 0.67, so the tabletop that
    /// uses it is see-through.
    /// </summary>
    const string Charcoal = "#4A4A58", Steel = "#B9C2CC", Brass = "#E0B44C", Black = "#2A2A33", Glass = "#BFE8F5AA";
    const string Coral = "#F27C6B", Teal = "#3FA7A3", Mustard = "#F2B33D", Navy = "#3D5A8C", Sage = "#9CC29A";
    const string Blush = "#F6B5C0", Lilac = "#B7A3E0", Leaf = "#5DB36A", LeafDark = "#3E8E5A", Terracotta = "#D9774B";

    /// <summary>
    /// Layers of equal thickness are lifted a little at a time so their top faces never coincide
    /// and flicker: the round rug's discs end at 0.02, 0.032 and 0.04. The patchwork squares, 0.88
    /// wide and centred 0.45 from the middle, leave a 0.02 seam instead of touching. Each look is a
    /// single part, so a rug has no loose pieces for a reveal.
    /// </summary>
    public static VariantModel[] Rug() =>
    [
        new("Round rug", [P(Cyl(Coral, 0, 0.01f, 0, 2.3f, 0.02f), Cyl(Cream, 0, 0.022f, 0, 1.5f, 0.02f), Cyl(Coral, 0, 0.03f, 0, 0.6f, 0.02f))]),
        new("Striped rug", [P(Box(Navy, 0, 0.01f, 0, 2.8f, 0.02f, 1.8f), Box(Cream, 0, 0.022f, -0.5f, 2.6f, 0.02f, 0.18f),
            Box(Cream, 0, 0.022f, 0, 2.6f, 0.02f, 0.18f), Box(Cream, 0, 0.022f, 0.5f, 2.6f, 0.02f, 0.18f))]),
        new("Patchwork rug", [P(Box(Mustard, -0.45f, 0.012f, -0.45f, 0.88f, 0.024f, 0.88f), Box(Teal, 0.45f, 0.012f, -0.45f, 0.88f, 0.024f, 0.88f),
            Box(Teal, -0.45f, 0.012f, 0.45f, 0.88f, 0.024f, 0.88f), Box(Mustard, 0.45f, 0.012f, 0.45f, 0.88f, 0.024f, 0.88f))]),
    ];

    /// <summary>
    /// Frames are the bodies and each cushion is its own part, so a reveal can move them one by
    /// one. Cushions sink slightly into the seat to avoid a gap: the corner sofa's seat ends at
    /// 0.44, while its cushions run from 0.42 to 0.58. Leg heights reach just past the underside,
    /// 0.18 against 0.17 on the two-seater. The chaise's bolster is a capsule turned 90 degrees
    /// about z so that it lies along the seat.
    /// </summary>
    public static VariantModel[] Sofa() =>
    [
        new("Corner sofa",
        [
            P(Soft(Teal, 0, 0.22f, 0, 2.3f, 0.44f, 0.9f, 0.15f), Soft(Teal, 0, 0.62f, 0.36f, 2.3f, 0.6f, 0.2f, 0.2f),
                Soft(Teal, 0.75f, 0.22f, -0.8f, 0.8f, 0.44f, 0.9f, 0.15f), Soft(Teal, -1.1f, 0.5f, 0, 0.16f, 0.5f, 0.9f, 0.3f)),
            P(Soft(Cream, -0.6f, 0.5f, -0.05f, 0.7f, 0.16f, 0.7f, 0.3f)),
            P(Soft(Cream, 0.2f, 0.5f, -0.05f, 0.7f, 0.16f, 0.7f, 0.3f)),
            P(Soft(Cream, 0.75f, 0.5f, -0.85f, 0.7f, 0.16f, 0.7f, 0.3f)),
        ]),
        new("Two-seater",
        [
            P(Join([Soft(Coral, 0, 0.32f, 0, 1.5f, 0.3f, 0.8f, 0.15f), Soft(Coral, 0, 0.72f, 0.32f, 1.5f, 0.6f, 0.18f, 0.25f),
                Soft(Coral, -0.82f, 0.52f, 0, 0.2f, 0.5f, 0.8f, 0.35f), Soft(Coral, 0.82f, 0.52f, 0, 0.2f, 0.5f, 0.8f, 0.35f)],
                Legs(Walnut, 1.5f, 0.7f, 0.18f, 0.08f))),
            P(Soft(Blush, -0.36f, 0.55f, -0.05f, 0.68f, 0.16f, 0.62f, 0.3f)),
            P(Soft(Blush, 0.36f, 0.55f, -0.05f, 0.68f, 0.16f, 0.62f, 0.3f)),
        ]),
        new("Chaise longue",
        [
            P(Join([Soft(Lilac, 0, 0.28f, 0, 1.9f, 0.26f, 0.75f, 0.2f), Egg(Lilac, -0.85f, 0.62f, 0.05f, 0.4f, 0.7f, 0.8f),
                Soft(Lilac, -0.45f, 0.6f, 0.3f, 0.8f, 0.45f, 0.15f, 0.3f)], Legs(Brass, 1.8f, 0.65f, 0.16f, 0.05f))),
            P(Soft(White, 0.25f, 0.47f, 0, 1.2f, 0.12f, 0.6f, 0.4f)),
            P(new Piece(Housewarming.Engine.Rendering.Mesh.Capsule(3f), C(Mustard), new(-0.55f, 0.55f, -0.1f), new(0.22f, 0.3f, 0.22f), new(0f, 0f, 90f))),
        ]),
    ];

    /// <summary>
    /// One part per table, so nothing is left over for a reveal to move. Heights must agree from
    /// the floor up: the round top spans 0.39 to 0.45 and its stem ends at 0.41, inside it. The low
    /// chest's top begins at 0.29 and its legs are 0.3 tall. The glass top is built as a Piece
    /// directly from the box mesh, with two black rails under its long edges.
    /// </summary>
    public static VariantModel[] CoffeeTable() =>
    [
        new("Round table", [P(Cyl(Oak, 0, 0.42f, 0, 1.0f, 0.06f), Cyl(Oak, 0, 0.21f, 0, 0.16f, 0.4f), Cyl(Walnut, 0, 0.02f, 0, 0.5f, 0.04f))]),
        new("Glass table", [P(Join([new Piece(Housewarming.Engine.Rendering.Mesh.Box, C(Glass), new(0, 0.4f, 0), new(1.3f, 0.03f, 0.7f)),
            Box(Black, 0, 0.37f, -0.33f, 1.3f, 0.03f, 0.04f), Box(Black, 0, 0.37f, 0.33f, 1.3f, 0.03f, 0.04f)], Legs(Black, 1.3f, 0.7f, 0.37f, 0.04f, 0.02f)))]),
        new("Low chest", [P(Join([Box(Pine, 0, 0.33f, 0, 0.85f, 0.08f, 0.85f), Box(Pine, 0, 0.1f, 0, 0.75f, 0.04f, 0.75f),
            Box(Sage, 0, 0.16f, 0, 0.3f, 0.08f, 0.4f)], Legs(Walnut, 0.85f, 0.85f, 0.3f, 0.1f, 0.02f)))]),
    ];

    /// <summary>
    /// The television belongs to the body, so it stays still while the drawer fronts move. Its
    /// coloured picture is a thin box touching the front of the black panel: on the low console the
    /// panel's face is at z 0.035 and the picture covers 0.025 to 0.035. Drawer fronts stand proud
    /// of the cabinet to be seen, as with the console's face at -0.225 and its fronts reaching
    /// -0.255. Handles share a part with their drawer so they travel together.
    /// </summary>
    public static VariantModel[] TvStand() =>
    [
        new("Low console",
        [
            P(Box(Walnut, 0, 0.25f, 0, 1.9f, 0.4f, 0.45f), Box(Black, 0, 0.03f, 0, 1.8f, 0.06f, 0.4f), Box(Black, 0, 0.48f, 0.05f, 0.3f, 0.05f, 0.2f),
                Box(Black, 0, 0.86f, 0.06f, 1.3f, 0.74f, 0.05f), Box("#3D6FA8", 0, 0.86f, 0.03f, 1.22f, 0.66f, 0.01f)),
            P(Box(Oak, -0.47f, 0.25f, -0.235f, 0.86f, 0.3f, 0.04f), Box(Brass, -0.47f, 0.25f, -0.26f, 0.2f, 0.03f, 0.02f)),
            P(Box(Oak, 0.47f, 0.25f, -0.235f, 0.86f, 0.3f, 0.04f), Box(Brass, 0.47f, 0.25f, -0.26f, 0.2f, 0.03f, 0.02f)),
        ]),
        new("Tall cabinet",
        [
            P(Box(White, 0, 0.5f, 0, 1.0f, 1.0f, 0.45f), Box(Black, 0, 1.05f, 0.05f, 0.18f, 0.1f, 0.15f),
                Box(Black, 0, 1.35f, 0.05f, 0.9f, 0.52f, 0.05f), Box("#4E8E6F", 0, 1.35f, 0.02f, 0.84f, 0.46f, 0.01f)),
            P(Box(Sage, 0, 0.8f, -0.235f, 0.9f, 0.26f, 0.04f)),
            P(Box(Sage, 0, 0.5f, -0.235f, 0.9f, 0.26f, 0.04f)),
            P(Box(Sage, 0, 0.2f, -0.235f, 0.9f, 0.26f, 0.04f)),
        ]),
        new("Wall set",
        [
            P(Join([Box(Pine, 0, 0.32f, 0, 2.2f, 0.06f, 0.4f), Box(Black, 0, 1.25f, 0.16f, 1.6f, 0.9f, 0.05f), Box("#A0508C", 0, 1.25f, 0.13f, 1.52f, 0.82f, 0.01f),
                Box(Charcoal, -0.85f, 0.16f, 0, 0.4f, 0.32f, 0.38f), Box(Charcoal, 0.85f, 0.16f, 0, 0.4f, 0.32f, 0.38f)])),
            P(Box(Mustard, -0.85f, 0.16f, -0.2f, 0.36f, 0.28f, 0.03f)),
            P(Box(Mustard, 0.85f, 0.16f, -0.2f, 0.36f, 0.28f, 0.03f)),
        ]),
    ];

    /// <summary>
    /// Each lamp is one part, bulb included. The arc lamp's 0.7 arm, turned 50 degrees, spans about
    /// 0.54 across and 0.45 up, enough to bridge the pole at x 0 and the shade at x 0.55; changing
    /// the angle or length breaks that join. The globe lamp has no shade: its 0.5-wide light starts
    /// at 1.1, and the pole, ending at 1.2, runs into it.
    /// </summary>
    public static VariantModel[] FloorLamp() =>
    [
        new("Arc lamp", [P(Cyl(Charcoal, 0, 0.03f, 0, 0.4f, 0.06f), Cyl(Steel, 0, 0.8f, 0, 0.05f, 1.6f),
            Cyl(Steel, 0.25f, 1.75f, 0, 0.05f, 0.7f).Turned(0, 0, -50f), Cone(Mustard, 0.55f, 1.8f, 0, 0.5f, 0.3f, 0.25f), Light(Cream, 0.55f, 1.68f, 0, 0.18f))]),
        new("Tripod lamp", [P(Cyl(Walnut, 0, 0.7f, -0.15f, 0.04f, 1.45f).Turned(-10f), Cyl(Walnut, -0.13f, 0.7f, 0.08f, 0.04f, 1.45f).Turned(6f, 0, 10f),
            Cyl(Walnut, 0.13f, 0.7f, 0.08f, 0.04f, 1.45f).Turned(6f, 0, -10f), Cyl(Cream, 0, 1.5f, 0, 0.55f, 0.4f), Light(Cream, 0, 1.4f, 0, 0.2f))]),
        new("Globe lamp", [P(Cyl(Brass, 0, 0.02f, 0, 0.35f, 0.04f), Cyl(Brass, 0, 0.6f, 0, 0.04f, 1.2f), Light("#FFF4C8", 0, 1.35f, 0, 0.5f))]),
    ];

    /// <summary>
    /// Cabinets, worktops and fittings form the body, with drawers and the oven door as moving
    /// parts. Fittings are raised just above the worktop to stay visible: the worktop ends at 0.93,
    /// the sink at 0.935 and the hob at 0.945. The sink counter's three drawers are 0.7 wide and
    /// 0.8 apart, leaving 0.1 between them. The cooker's hood is in the body although it hangs at
    /// 1.75, so it stays put when the oven door moves.
    /// </summary>
    public static VariantModel[] KitchenCounter() =>
    [
        new("Sink counter",
        [
            P(Box(White, 0, 0.43f, 0, 2.4f, 0.86f, 0.6f), Box(Charcoal, 0, 0.9f, 0, 2.46f, 0.06f, 0.64f), Box(Steel, 0.4f, 0.92f, 0, 0.6f, 0.03f, 0.4f),
                Cyl(Steel, 0.4f, 1.05f, 0.22f, 0.04f, 0.26f)),
            P(Box(Teal, -0.8f, 0.72f, -0.31f, 0.7f, 0.18f, 0.04f)),
            P(Box(Teal, 0f, 0.72f, -0.31f, 0.7f, 0.18f, 0.04f)),
            P(Box(Teal, 0.8f, 0.72f, -0.31f, 0.7f, 0.18f, 0.04f)),
        ]),
        new("Cooker counter",
        [
            P(Box(Cream, 0, 0.43f, 0, 2.0f, 0.86f, 0.6f), Box(Oak, 0, 0.9f, 0, 2.06f, 0.06f, 0.64f), Box(Black, 0.45f, 0.935f, 0, 0.7f, 0.02f, 0.5f),
                Cyl(Charcoal, 0.3f, 0.95f, -0.12f, 0.2f, 0.02f), Cyl(Charcoal, 0.6f, 0.95f, -0.12f, 0.2f, 0.02f), Cyl(Charcoal, 0.3f, 0.95f, 0.12f, 0.2f, 0.02f),
                Cyl(Charcoal, 0.6f, 0.95f, 0.12f, 0.2f, 0.02f), Box(Steel, 0.45f, 1.75f, 0.1f, 0.8f, 0.3f, 0.4f)),
            P(Box(Black, 0.45f, 0.42f, -0.31f, 0.66f, 0.5f, 0.04f), Box(Steel, 0.45f, 0.62f, -0.34f, 0.5f, 0.03f, 0.03f)),
            P(Box(Coral, -0.5f, 0.72f, -0.31f, 0.8f, 0.18f, 0.04f)),
        ]),
        new("Farmhouse counter",
        [
            P(Join([Box(Pine, 0, 0.88f, 0, 2.2f, 0.08f, 0.62f), Box(Pine, 0, 0.18f, 0, 2.1f, 0.04f, 0.56f), Box("#C9A47A", -0.5f, 0.3f, 0, 0.45f, 0.22f, 0.4f),
                Box("#C9A47A", 0.5f, 0.3f, 0, 0.45f, 0.22f, 0.4f)], Legs(Walnut, 2.2f, 0.62f, 0.84f, 0.09f, 0.02f))),
            P(Box(Sage, -0.5f, 0.72f, -0.3f, 0.9f, 0.16f, 0.05f), Ball(Brass, -0.5f, 0.72f, -0.34f, 0.05f)),
            P(Box(Sage, 0.5f, 0.72f, -0.3f, 0.9f, 0.16f, 0.05f), Ball(Brass, 0.5f, 0.72f, -0.34f, 0.05f)),
        ]),
    ];

    /// <summary>
    /// The cabinet is the body, and each door is a part that includes its handle. Paired doors keep
    /// a 0.02 gap so they read as two: the tall fridge's lower door ends at 0.78 and the upper
    /// starts at 0.8, while the double doors stop 0.01 either side of the middle. The retro fridge
    /// has only one door, hence a single part after its body.
    /// </summary>
    public static VariantModel[] Fridge() =>
    [
        new("Tall fridge", [P(Box(White, 0, 0.9f, 0.02f, 0.7f, 1.8f, 0.62f)),
            P(Box(White, 0, 1.3f, -0.31f, 0.7f, 1.0f, 0.05f), Box(Steel, -0.28f, 1.25f, -0.35f, 0.03f, 0.4f, 0.03f)),
            P(Box(White, 0, 0.4f, -0.31f, 0.7f, 0.76f, 0.05f), Box(Steel, -0.28f, 0.6f, -0.35f, 0.03f, 0.25f, 0.03f))]),
        new("Double-door fridge", [P(Box(Steel, 0, 0.92f, 0.02f, 1.0f, 1.84f, 0.66f), Box(Charcoal, 0.25f, 1.3f, -0.34f, 0.2f, 0.3f, 0.02f)),
            P(Box(Steel, -0.255f, 0.92f, -0.33f, 0.49f, 1.8f, 0.05f), Box(Charcoal, -0.04f, 1.0f, -0.37f, 0.03f, 0.6f, 0.03f)),
            P(Box(Steel, 0.255f, 0.92f, -0.33f, 0.49f, 1.8f, 0.05f), Box(Charcoal, 0.04f, 1.0f, -0.37f, 0.03f, 0.6f, 0.03f))]),
        new("Retro fridge", [P(Soft("#9FD8C4", 0, 0.7f, 0.03f, 0.66f, 1.3f, 0.6f, 0.3f), Box(Steel, 0, 0.04f, 0.03f, 0.6f, 0.08f, 0.55f)),
            P(Soft("#9FD8C4", 0, 0.72f, -0.28f, 0.64f, 1.2f, 0.08f, 0.3f), Soft(Steel, -0.24f, 0.95f, -0.34f, 0.05f, 0.22f, 0.05f, 0.4f))]),
    ];

    /// <summary>
    /// Builds a chair at the origin, then lets Place turn it by yaw and move it to its spot, so
    /// every caller gets the same proportions. With yaw 0 the back stands on the +z side of the
    /// seat; yaw 180 puts it on the -z side. The legs are 0.43 tall and the seat starts at 0.425,
    /// so they meet with a slight overlap.
    /// </summary>
    static Piece[] Chair(string seat, string wood, Vector3 at, float yaw) => Place(Join(
        [Box(seat, 0, 0.45f, 0, 0.44f, 0.05f, 0.44f), Box(wood, 0, 0.75f, 0.2f, 0.44f, 0.5f, 0.04f)], Legs(wood, 0.44f, 0.44f, 0.43f, 0.04f, 0.01f)), at, yaw);

    /// <summary>
    /// Adds the spot's x and z to each piece directly, without Place, and takes no account of at.Y:
    /// a stool always stands on the floor. The post is centred at half the height so that it runs
    /// from 0 to height, ending inside the seat. For height 0.72 the seat covers 0.69 to 0.75.
    /// </summary>
    static Piece[] Stool(string seat, string wood, Vector3 at, float height) => Join(
        [Cyl(seat, at.X, height, at.Z, 0.38f, 0.06f), Cyl(wood, at.X, height / 2f, at.Z, 0.06f, height), Cyl(wood, at.X, 0.02f, at.Z, 0.32f, 0.04f)]);

    /// <summary>
    /// The table is the body and every seat a separate part, so a reveal can bring seats in singly.
    /// The three chairs of the round table are about 0.8 from its centre and 120 degrees apart,
    /// with yaws that follow the same step. The bar table stands on a central panel instead of
    /// legs; its underside at 0.99 clears the stool seats, which end at 0.75, by 0.24.
    /// </summary>
    public static VariantModel[] DiningSet() =>
    [
        new("Round table for three",
        [
            P(Cyl(Oak, 0, 0.74f, 0, 1.1f, 0.05f), Cyl(Walnut, 0, 0.37f, 0, 0.12f, 0.72f), Cyl(Walnut, 0, 0.03f, 0, 0.6f, 0.06f)),
            P(Chair(Mustard, Walnut, new(0, 0, -0.8f), 0f)), P(Chair(Mustard, Walnut, new(0.7f, 0, 0.4f), -120f)), P(Chair(Mustard, Walnut, new(-0.7f, 0, 0.4f), 120f)),
        ]),
        new("Long table for four",
        [
            P(Join([Box(Oak, 0, 0.74f, 0, 1.6f, 0.06f, 0.85f)], Legs(Walnut, 1.6f, 0.85f, 0.71f, 0.07f))),
            P(Chair(Teal, Walnut, new(-0.4f, 0, -0.65f), 0f)), P(Chair(Teal, Walnut, new(0.4f, 0, -0.65f), 0f)),
            P(Chair(Teal, Walnut, new(-0.4f, 0, 0.65f), 180f)), P(Chair(Teal, Walnut, new(0.4f, 0, 0.65f), 180f)),
        ]),
        new("High bar table",
        [
            P(Join([Box(Charcoal, 0, 1.02f, 0, 1.2f, 0.06f, 0.6f), Box(Charcoal, 0, 0.5f, 0, 0.08f, 1.0f, 0.4f), Box(Charcoal, 0, 0.03f, 0, 0.8f, 0.06f, 0.5f)])),
            P(Stool(Coral, Steel, new(-0.35f, 0, -0.6f), 0.72f)), P(Stool(Coral, Steel, new(0.35f, 0, -0.6f), 0.72f)),
        ]),
    ];

    /// <summary>
    /// The head of every bed is at +z, where pillows and headboards go. Bedding is stacked with
    /// small overlaps: on the double bed the frame ends at 0.35, the mattress runs from 0.34 to
    /// 0.54, the blanket from 0.52 to 0.6, and the pillows start at 0.53. The double bed's blanket
    /// is part of its body, whereas the four-poster's is a separate moving part.
    /// </summary>
    public static VariantModel[] Bed() =>
    [
        new("Double bed",
        [
            P(Box(Oak, 0, 0.2f, 0, 1.7f, 0.3f, 2.1f), Soft(White, 0, 0.44f, -0.05f, 1.6f, 0.2f, 1.95f, 0.2f), Box(Oak, 0, 0.6f, 1.02f, 1.75f, 1.0f, 0.08f),
                Soft(Navy, 0, 0.56f, -0.45f, 1.64f, 0.08f, 1.1f, 0.3f)),
            P(Soft(Cream, -0.4f, 0.6f, 0.75f, 0.62f, 0.14f, 0.36f, 0.45f)),
            P(Soft(Cream, 0.4f, 0.6f, 0.75f, 0.62f, 0.14f, 0.36f, 0.45f)),
        ]),
        new("Four-poster bed",
        [
            P(Join([Box(White, 0, 0.25f, 0, 1.2f, 0.3f, 2.0f), Soft(Blush, 0, 0.48f, 0, 1.12f, 0.18f, 1.9f, 0.2f)],
                [Cyl(White, -0.58f, 0.95f, -0.98f, 0.08f, 1.9f), Cyl(White, 0.58f, 0.95f, -0.98f, 0.08f, 1.9f), Cyl(White, -0.58f, 0.95f, 0.98f, 0.08f, 1.9f),
                 Cyl(White, 0.58f, 0.95f, 0.98f, 0.08f, 1.9f), Box(White, 0, 1.88f, -0.98f, 1.2f, 0.06f, 0.06f), Box(White, 0, 1.88f, 0.98f, 1.2f, 0.06f, 0.06f),
                 Box(White, -0.58f, 1.88f, 0, 0.06f, 0.06f, 2.0f), Box(White, 0.58f, 1.88f, 0, 0.06f, 0.06f, 2.0f)])),
            P(Soft(White, 0, 0.64f, 0.7f, 0.8f, 0.14f, 0.34f, 0.45f)),
            P(Soft(Lilac, 0, 0.6f, -0.35f, 1.14f, 0.08f, 1.0f, 0.3f)),
        ]),
        new("Low platform bed",
        [
            P(Box(Walnut, 0, 0.08f, 0, 2.2f, 0.16f, 2.3f), Soft(Sage, 0, 0.26f, 0.05f, 1.7f, 0.2f, 2.0f, 0.25f), Box(Walnut, 0, 0.35f, 1.12f, 2.2f, 0.5f, 0.06f)),
            P(Ball(Cream, -0.5f, 0.45f, 0.8f, 0.34f)), P(Ball(Mustard, 0, 0.45f, 0.85f, 0.34f)), P(Ball(Cream, 0.5f, 0.45f, 0.8f, 0.34f)),
        ]),
    ];

    /// <summary>
    /// What stands on the furniture moves, not the furniture: the drawer fronts of the first look
    /// are in its body, and the lamp and the round navy piece are the later parts. Objects start at
    /// the surface below them. On the round table, whose top is at 0.57, the pot and candle are
    /// centred at 0.64 and are 0.14 tall, so their bases sit at 0.57. Raising a tabletop means
    /// raising these too.
    /// </summary>
    public static VariantModel[] Nightstand() =>
    [
        new("Drawer stand", [P(Box(Oak, 0, 0.28f, 0, 0.5f, 0.5f, 0.4f), Box(Cream, 0, 0.36f, -0.205f, 0.42f, 0.16f, 0.02f), Box(Cream, 0, 0.16f, -0.205f, 0.42f, 0.16f, 0.02f)),
            P(Cyl(Brass, -0.1f, 0.62f, 0.05f, 0.04f, 0.24f), Cone(Coral, -0.1f, 0.8f, 0.05f, 0.3f, 0.2f, 0.3f)),
            P(Cyl(Navy, 0.14f, 0.59f, -0.05f, 0.14f, 0.12f).Turned(90f))]),
        new("Round side table", [P(Cyl(Walnut, 0, 0.55f, 0, 0.5f, 0.04f), Cyl(Walnut, 0, 0.28f, 0, 0.06f, 0.52f), Cone(Walnut, 0, 0.05f, 0, 0.34f, 0.1f, 0.2f)),
            P(Cyl(Terracotta, 0.1f, 0.64f, 0, 0.14f, 0.14f), Ball(Leaf, 0.1f, 0.76f, 0, 0.2f)),
            P(Cyl(Cream, -0.12f, 0.64f, 0, 0.07f, 0.14f), Light("#FFD27A", -0.12f, 0.74f, 0, 0.05f))]),
        new("Open shelf", [P(Join([Box(White, 0, 0.6f, 0, 0.45f, 0.03f, 0.35f), Box(White, 0, 0.3f, 0, 0.45f, 0.03f, 0.35f)], Legs(Steel, 0.45f, 0.35f, 0.6f, 0.03f, 0.01f))),
            P(Box(Teal, -0.08f, 0.36f, 0, 0.2f, 0.08f, 0.26f), Box(Coral, -0.07f, 0.44f, 0, 0.18f, 0.07f, 0.24f)),
            P(Ball("#5FA8E0", 0.1f, 0.73f, 0, 0.2f), Cyl(Brass, 0.1f, 0.63f, 0, 0.1f, 0.04f))]),
    ];

    /// <summary>
    /// Doors are parts with their handles attached, resting flush against the cabinet face and 0.02
    /// apart. The mirror wardrobe's middle door is the glass and has no handle. On the open rack,
    /// the clothes belong to the body and only the two box fronts move. The garments differ in
    /// length but all end at 1.65, just under the rail, because each centre is 1.65 less half its
    /// height: 1.25 for the 0.8-tall coral one.
    /// </summary>
    public static VariantModel[] Wardrobe() =>
    [
        new("Two-door wardrobe", [P(Box(Pine, 0, 1.0f, 0.02f, 1.2f, 2.0f, 0.58f), Box(Walnut, 0, 2.03f, 0.02f, 1.26f, 0.06f, 0.62f)),
            P(Box(Oak, -0.3f, 1.0f, -0.29f, 0.58f, 1.9f, 0.04f), Box(Brass, -0.06f, 1.0f, -0.32f, 0.03f, 0.2f, 0.03f)),
            P(Box(Oak, 0.3f, 1.0f, -0.29f, 0.58f, 1.9f, 0.04f), Box(Brass, 0.06f, 1.0f, -0.32f, 0.03f, 0.2f, 0.03f))]),
        new("Mirror wardrobe", [P(Box(White, 0, 1.05f, 0.02f, 1.8f, 2.1f, 0.6f)),
            P(Box(White, -0.6f, 1.05f, -0.3f, 0.58f, 2.0f, 0.04f), Box(Steel, -0.36f, 1.05f, -0.33f, 0.03f, 0.5f, 0.03f)),
            P(Box("#D6EEF7", 0, 1.05f, -0.3f, 0.58f, 2.0f, 0.04f)),
            P(Box(White, 0.6f, 1.05f, -0.3f, 0.58f, 2.0f, 0.04f), Box(Steel, 0.36f, 1.05f, -0.33f, 0.03f, 0.5f, 0.03f))]),
        new("Open clothes rack", [P(Cyl(Charcoal, -0.7f, 0.9f, 0, 0.05f, 1.8f), Cyl(Charcoal, 0.7f, 0.9f, 0, 0.05f, 1.8f),
                Cyl(Charcoal, 0, 1.7f, 0, 0.04f, 1.4f).Turned(0, 0, 90f), Box(Oak, 0, 0.25f, 0, 1.45f, 0.5f, 0.5f),
                Box(Coral, -0.4f, 1.25f, 0, 0.3f, 0.8f, 0.08f), Box(Teal, -0.05f, 1.15f, 0, 0.35f, 1.0f, 0.08f), Box(Mustard, 0.35f, 1.3f, 0, 0.3f, 0.7f, 0.08f)),
            P(Box(Cream, -0.36f, 0.25f, -0.26f, 0.68f, 0.42f, 0.04f)),
            P(Box(Cream, 0.36f, 0.25f, -0.26f, 0.68f, 0.42f, 0.04f))]),
    ];

    /// <summary>
    /// The tub with its taps or shower is the body, and each foam ball is a part of its own. The
    /// balls are centred near the rim so that they show above it: the first built-in one spans 0.46
    /// to 0.7 over a rim at 0.56. The corner shower's 0.45 arm lies on a 45 degree diagonal and
    /// reaches about 0.16 each way in x and z from 0.3, which joins the head at 0.14 to the pole at
    /// 0.45.
    /// </summary>
    public static VariantModel[] Bathtub() =>
    [
        new("Built-in tub", [P(Box(White, 0, 0.28f, 0, 1.7f, 0.56f, 0.8f), Box("#8ED1F0", 0, 0.5f, 0, 1.5f, 0.04f, 0.6f), Cyl(Steel, 0.7f, 0.7f, 0.3f, 0.05f, 0.3f)),
            P(Ball(White, -0.4f, 0.58f, 0, 0.24f)), P(Ball(White, 0, 0.6f, 0.08f, 0.3f)), P(Ball(White, 0.35f, 0.58f, -0.08f, 0.22f))]),
        new("Clawfoot tub", [P(Egg(Blush, 0, 0.45f, 0, 1.7f, 0.6f, 0.8f), Egg("#8ED1F0", 0, 0.72f, 0, 1.5f, 0.06f, 0.62f),
                Ball(Brass, -0.6f, 0.08f, -0.25f, 0.14f), Ball(Brass, 0.6f, 0.08f, -0.25f, 0.14f), Ball(Brass, -0.6f, 0.08f, 0.25f, 0.14f), Ball(Brass, 0.6f, 0.08f, 0.25f, 0.14f)),
            P(Ball(White, -0.3f, 0.8f, 0, 0.22f)), P(Ball(White, 0.25f, 0.8f, 0.05f, 0.26f))]),
        new("Corner tub with shower", [P(Box(White, 0, 0.27f, 0, 1.1f, 0.54f, 1.1f), Cyl("#8ED1F0", 0, 0.5f, 0, 0.9f, 0.04f), Cyl(Steel, 0.45f, 1.2f, 0.45f, 0.05f, 1.9f),
                Cyl(Steel, 0.3f, 2.12f, 0.3f, 0.05f, 0.45f).Turned(0, 45f, 90f), Cone(Steel, 0.14f, 2.05f, 0.14f, 0.22f, 0.1f, 0.4f)),
            P(Ball(White, -0.2f, 0.58f, -0.1f, 0.24f)), P(Ball(White, 0.15f, 0.6f, 0.1f, 0.28f))]),
    ];

    /// <summary>
    /// The basin is the body, the mirror the second part, and the small things on the basin come
    /// after. Each mirror is a frame with a smaller, slightly forward pane, which leaves a 0.04
    /// border all round: 0.62 against 0.54 for the round one, 0.8 against 0.72 for the vanity.
    /// Round mirrors are cylinders turned 90 degrees about x so their flat face looks forward.
    /// </summary>
    public static VariantModel[] SinkAndMirror() =>
    [
        new("Pedestal sink", [P(Cyl(White, 0, 0.4f, 0.05f, 0.2f, 0.8f), Egg(White, 0, 0.85f, 0, 0.6f, 0.16f, 0.45f), Cyl(Steel, 0, 0.97f, 0.16f, 0.04f, 0.14f)),
            P(Cyl(Brass, 0, 1.5f, 0.2f, 0.62f, 0.03f).Turned(90f), Cyl("#D6EEF7", 0, 1.5f, 0.18f, 0.54f, 0.03f).Turned(90f)),
            P(Soft(Blush, 0.22f, 0.95f, 0.05f, 0.1f, 0.06f, 0.07f, 0.4f))]),
        new("Vanity unit", [P(Box(Teal, 0, 0.42f, 0, 0.9f, 0.84f, 0.5f), Box(White, 0, 0.86f, 0, 0.94f, 0.04f, 0.54f), Egg(White, 0, 0.9f, -0.02f, 0.45f, 0.08f, 0.32f)),
            P(Box(White, 0, 1.55f, 0.22f, 0.8f, 0.9f, 0.03f), Box("#D6EEF7", 0, 1.55f, 0.2f, 0.72f, 0.82f, 0.02f)),
            P(Cyl(Coral, -0.32f, 0.96f, 0.1f, 0.08f, 0.16f)), P(Cyl(Mustard, 0.32f, 0.95f, 0.1f, 0.07f, 0.14f))]),
        new("Double basin", [P(Join([Box(Oak, 0, 0.85f, 0, 1.6f, 0.08f, 0.5f), Egg(White, -0.4f, 0.92f, -0.02f, 0.42f, 0.12f, 0.34f), Egg(White, 0.4f, 0.92f, -0.02f, 0.42f, 0.12f, 0.34f)],
                Legs(Charcoal, 1.6f, 0.5f, 0.82f, 0.05f, 0.03f))),
            P(Box(Charcoal, 0, 1.55f, 0.22f, 1.5f, 0.7f, 0.03f), Box("#D6EEF7", 0, 1.55f, 0.2f, 1.42f, 0.62f, 0.02f)),
            P(Cyl(Terracotta, 0, 0.95f, 0.1f, 0.14f, 0.12f), Ball(Leaf, 0, 1.08f, 0.1f, 0.2f))]),
    ];

    /// <summary>
    /// Fills a row of the given width, centred on x, with one upright book per colour. Here y is
    /// the surface the books stand on, not a centre as in the other shapes. An empty colour list
    /// gives an empty row: the float division yields infinity, but the loop that would use it never
    /// runs.
    /// </summary>
    static Piece[] Books(float x, float y, float z, float width, string[] colours, float height = 0.26f)
    {
        var books = new Piece[colours.Length];
        // The slot for one book. A width of 0.7 with five colours gives 0.14; each book fills 0.9
        // of it, 0.126, and the rest is the gap to its neighbour.
        float w = width / colours.Length;
        // The half step puts each book in the middle of its slot: for x -0.1 and width 0.7 the
        // first lands at -0.38. Even positions get 0.85 of the height and odd ones all of it, so
        // 0.221 and 0.26 alternate. Adding half of that same height to y keeps every base on the
        // shelf; the two height expressions must stay equal.
        for (int i = 0; i < colours.Length; i++)
            books[i] = Box(colours[i], x - width / 2f + w * (i + 0.5f), y + height * (0.85f + 0.15f * (i % 2)) / 2f, z, w * 0.9f, height * (0.85f + 0.15f * (i % 2)), 0.2f);
        return books;
    }

    /// <summary>
    /// Each row of books, or group of ornaments, is one part that moves as a whole while the frame
    /// stays. The y passed to Books has to follow the shelf below it: in the tall bookcase, shelves
    /// centred at 0.65 and 1.25 and 0.04 thick have tops at 0.67 and 1.27, which are the values
    /// passed. The last part there joins books with a plant so both arrive together.
    /// </summary>
    public static VariantModel[] Bookshelf() =>
    [
        new("Tall bookcase", [P(Box(Walnut, -0.5f, 0.95f, 0, 0.05f, 1.9f, 0.32f), Box(Walnut, 0.5f, 0.95f, 0, 0.05f, 1.9f, 0.32f), Box(Walnut, 0, 0.95f, 0.15f, 1.0f, 1.9f, 0.02f),
                Box(Walnut, 0, 0.04f, 0, 1.0f, 0.05f, 0.32f), Box(Walnut, 0, 0.65f, 0, 1.0f, 0.04f, 0.32f), Box(Walnut, 0, 1.25f, 0, 1.0f, 0.04f, 0.32f), Box(Walnut, 0, 1.88f, 0, 1.0f, 0.05f, 0.32f)),
            P(Books(-0.1f, 0.07f, 0, 0.7f, [Coral, Navy, Mustard, Teal, Cream])), P(Books(0.1f, 0.67f, 0, 0.6f, [Sage, Lilac, Coral, Navy])),
            P(Join(Books(-0.15f, 1.27f, 0, 0.5f, [Mustard, Teal, Blush]), [Ball(Leaf, 0.3f, 1.4f, 0, 0.22f)]))]),
        new("Cube shelf", [P(Box(White, 0, 0.02f, 0, 1.4f, 0.04f, 0.36f), Box(White, 0, 0.45f, 0, 1.4f, 0.04f, 0.36f), Box(White, 0, 0.88f, 0, 1.4f, 0.04f, 0.36f),
                Box(White, -0.68f, 0.45f, 0, 0.04f, 0.9f, 0.36f), Box(White, 0, 0.45f, 0, 0.04f, 0.9f, 0.36f), Box(White, 0.68f, 0.45f, 0, 0.04f, 0.9f, 0.36f)),
            P(Soft(Coral, -0.34f, 0.22f, 0, 0.5f, 0.36f, 0.3f, 0.15f)), P(Books(0.34f, 0.04f, 0, 0.5f, [Navy, Mustard, Teal, Cream])),
            P(Books(-0.34f, 0.47f, 0, 0.45f, [Sage, Blush, Lilac])), P(Cyl(Terracotta, 0.34f, 1.0f, 0, 0.2f, 0.2f), Ball(Leaf, 0.34f, 1.18f, 0, 0.28f))]),
        new("Ladder shelf", [P(Box(Pine, -0.42f, 0.9f, 0.05f, 0.05f, 1.85f, 0.05f).Turned(-10f), Box(Pine, 0.42f, 0.9f, 0.05f, 0.05f, 1.85f, 0.05f).Turned(-10f),
                Box(Pine, 0, 0.3f, -0.02f, 0.84f, 0.03f, 0.4f), Box(Pine, 0, 0.85f, 0.08f, 0.84f, 0.03f, 0.32f), Box(Pine, 0, 1.4f, 0.17f, 0.84f, 0.03f, 0.24f)),
            P(Books(0, 0.32f, -0.02f, 0.6f, [Teal, Coral, Mustard, Navy])), P(Books(-0.15f, 0.87f, 0.08f, 0.4f, [Lilac, Sage])),
            P(Cyl(White, 0.2f, 1.48f, 0.17f, 0.14f, 0.14f), Ball(Leaf, 0.2f, 1.6f, 0.17f, 0.2f))]),
    ];

    /// <summary>
    /// The wall shelves and pot rail have nothing reaching the floor; their brackets end at z 0.24,
    /// so the prop's spot must leave its back against a wall. Jars of different heights share a
    /// base at 1.37, the lower shelf's top: the 0.2-tall one is centred at 1.47. On the rail, each
    /// pot and its handle are one part, the handle running from 1.54 to 1.74 to overlap both pot
    /// and rail. Plates are turned 80 degrees to stand almost upright.
    /// </summary>
    public static VariantModel[] KitchenShelf() =>
    [
        new("Wall shelves", [P(Box(Oak, 0, 1.35f, 0.11f, 1.1f, 0.04f, 0.25f), Box(Oak, 0, 1.75f, 0.11f, 1.1f, 0.04f, 0.25f), Box(Walnut, -0.45f, 1.3f, 0.19f, 0.04f, 0.1f, 0.1f),
                Box(Walnut, 0.45f, 1.3f, 0.19f, 0.04f, 0.1f, 0.1f)),
            P(Cyl("#F7E3A8", -0.35f, 1.47f, 0.11f, 0.14f, 0.2f)), P(Cyl("#F2B3A0", -0.1f, 1.46f, 0.11f, 0.12f, 0.18f)), P(Cyl(Sage, 0.2f, 1.48f, 0.11f, 0.16f, 0.22f)),
            P(Soft(Teal, 0, 1.85f, 0.11f, 0.5f, 0.16f, 0.18f, 0.4f))]),
        new("Dresser with plates", [P(Box(Sage, 0, 0.45f, 0, 1.1f, 0.9f, 0.45f), Box(Sage, 0, 1.35f, 0.15f, 1.1f, 0.9f, 0.15f), Box(White, 0, 0.92f, 0, 1.14f, 0.04f, 0.48f),
                Box(White, 0, 1.3f, 0.05f, 1.0f, 0.03f, 0.15f)),
            P(Cyl(Cream, -0.3f, 1.1f, 0.1f, 0.3f, 0.02f).Turned(80f)), P(Cyl(Coral, 0, 1.1f, 0.1f, 0.3f, 0.02f).Turned(80f)), P(Cyl(Cream, 0.3f, 1.1f, 0.1f, 0.3f, 0.02f).Turned(80f))]),
        new("Pot rail", [P(Cyl(Steel, 0, 1.75f, 0.09f, 0.04f, 1.2f).Turned(0, 0, 90f), Box(Steel, -0.6f, 1.75f, 0.19f, 0.04f, 0.06f, 0.1f), Box(Steel, 0.6f, 1.75f, 0.19f, 0.04f, 0.06f, 0.1f)),
            P(Cyl(Coral, -0.35f, 1.45f, 0.09f, 0.26f, 0.2f), Cyl(Charcoal, -0.35f, 1.64f, 0.09f, 0.02f, 0.2f)),
            P(Cyl(Copper, 0, 1.5f, 0.09f, 0.3f, 0.14f), Cyl(Charcoal, 0, 1.64f, 0.09f, 0.02f, 0.2f)),
            P(Cyl(Teal, 0.35f, 1.45f, 0.09f, 0.24f, 0.22f), Cyl(Charcoal, 0.35f, 1.64f, 0.09f, 0.02f, 0.2f))]),
    ];

    /// <summary>
    /// Used by KitchenShelf above; a constant may be declared after the method that names it.
    /// </summary>
    const string Copper = "#D9895B";

    /// <summary>
    /// The desk and what stands on it are the body, and the seat is the one moving part. The office
    /// chair's back is at z -0.76, beyond its seat at -0.55, so the chair faces the desk. The
    /// corner desk rests on two end panels, one for each arm, instead of legs, so resizing an arm
    /// means moving its panel. The vanity's brass oval is 0.06 larger than the glass, showing a
    /// 0.03 rim.
    /// </summary>
    public static VariantModel[] DeskAndChair() =>
    [
        new("Writing desk with office chair",
        [
            P(Join([Box(White, 0, 0.74f, 0, 1.2f, 0.04f, 0.6f), Box(White, 0.42f, 0.45f, 0, 0.36f, 0.55f, 0.56f)], Legs(Steel, 1.2f, 0.6f, 0.72f, 0.04f, 0.03f),
                [Box(Black, -0.2f, 0.98f, 0.15f, 0.5f, 0.34f, 0.03f)])),
            P(Cyl(Charcoal, -0.1f, 0.04f, -0.55f, 0.5f, 0.06f), Cyl(Charcoal, -0.1f, 0.25f, -0.55f, 0.06f, 0.4f), Soft(Navy, -0.1f, 0.48f, -0.55f, 0.46f, 0.1f, 0.46f, 0.3f),
                Soft(Navy, -0.1f, 0.8f, -0.76f, 0.46f, 0.5f, 0.08f, 0.3f)),
        ]),
        new("Corner desk with stool",
        [
            P(Join([Box(Oak, 0, 0.74f, 0.1f, 1.5f, 0.04f, 0.5f), Box(Oak, -0.5f, 0.74f, -0.4f, 0.5f, 0.04f, 0.6f), Box(Oak, 0.73f, 0.37f, 0.1f, 0.04f, 0.72f, 0.5f),
                Box(Oak, -0.5f, 0.37f, -0.68f, 0.5f, 0.72f, 0.04f), Ball(Mustard, 0.5f, 0.85f, 0.2f, 0.16f)])),
            P(Stool(Teal, Walnut, new(0.1f, 0, -0.45f), 0.46f)),
        ]),
        new("Vanity table with mirror",
        [
            P(Join([Soft(Blush, 0, 0.72f, 0, 1.0f, 0.06f, 0.45f, 0.3f), Egg("#D6EEF7", 0, 1.25f, 0.18f, 0.6f, 0.75f, 0.03f), Egg(Brass, 0, 1.25f, 0.19f, 0.66f, 0.81f, 0.02f)],
                Legs(Brass, 1.0f, 0.45f, 0.7f, 0.04f, 0.04f))),
            P(Cyl(Cream, 0, 0.42f, -0.5f, 0.4f, 0.12f), Cyl(Brass, 0, 0.18f, -0.5f, 0.05f, 0.36f)),
        ]),
    ];

    /// <summary>
    /// Towels and frame are a single part in each look, so they cannot be moved apart. The heated
    /// rail's bars are 0.5 long and turned sideways to end at the posts, 0.25 either side of the
    /// middle, and are spaced 0.3 apart in height. Its towel ends at z 0.085, where the bars begin,
    /// so it touches without cutting into them. On the tree, towels hang from arms that run along x
    /// and z.
    /// </summary>
    public static VariantModel[] TowelRack() =>
    [
        new("Ladder rack", [P(Box(Oak, -0.25f, 0.8f, 0.1f, 0.04f, 1.65f, 0.04f).Turned(-12f), Box(Oak, 0.25f, 0.8f, 0.1f, 0.04f, 1.65f, 0.04f).Turned(-12f),
            Box(Oak, 0, 0.5f, 0.04f, 0.5f, 0.03f, 0.03f), Box(Oak, 0, 1.0f, 0.14f, 0.5f, 0.03f, 0.03f), Box(Oak, 0, 1.45f, 0.24f, 0.5f, 0.03f, 0.03f),
            Box(Teal, 0, 0.78f, 0.06f, 0.42f, 0.5f, 0.06f), Box(Coral, 0, 1.2f, 0.16f, 0.42f, 0.4f, 0.06f))]),
        new("Heated rail", [P(Cyl(Steel, -0.25f, 0.8f, 0.1f, 0.05f, 1.6f), Cyl(Steel, 0.25f, 0.8f, 0.1f, 0.05f, 1.6f),
            Box(Steel, -0.25f, 0.02f, 0.1f, 0.12f, 0.04f, 0.3f), Box(Steel, 0.25f, 0.02f, 0.1f, 0.12f, 0.04f, 0.3f),
            Cyl(Steel, 0, 0.5f, 0.1f, 0.03f, 0.5f).Turned(0, 0, 90f), Cyl(Steel, 0, 0.8f, 0.1f, 0.03f, 0.5f).Turned(0, 0, 90f), Cyl(Steel, 0, 1.1f, 0.1f, 0.03f, 0.5f).Turned(0, 0, 90f),
            Cyl(Steel, 0, 1.4f, 0.1f, 0.03f, 0.5f).Turned(0, 0, 90f), Box(Mustard, 0, 0.95f, 0.06f, 0.4f, 0.6f, 0.05f))]),
        new("Towel tree", [P(Cyl(Walnut, 0, 0.02f, 0, 0.4f, 0.04f), Cyl(Walnut, 0, 0.8f, 0, 0.05f, 1.6f), Cyl(Walnut, 0, 1.45f, 0, 0.04f, 0.5f).Turned(0, 0, 90f),
            Cyl(Walnut, 0, 1.3f, 0, 0.04f, 0.4f).Turned(90f), Box(Sage, -0.24f, 1.2f, 0, 0.06f, 0.45f, 0.3f), Box(Blush, 0.24f, 1.2f, 0, 0.06f, 0.45f, 0.3f),
            Box(Cream, 0, 1.08f, -0.2f, 0.3f, 0.4f, 0.06f))]),
    ];

    /// <summary>
    /// The basket is the body; the laundry in it, the plants, or both are the later parts, with
    /// each plant kept in one part with its pot. The palm is stacked with overlaps so no gaps show:
    /// pot up to 0.4, trunk from 0.35 to 0.85, crown from 0.8. The wicker basket's rim is a torus
    /// at y 0.5, exactly the top of the basket.
    /// </summary>
    public static VariantModel[] LaundryAndPlants() =>
    [
        new("Wicker basket and fern", [P(Cyl("#C9A26B", -0.25f, 0.25f, 0, 0.45f, 0.5f), Torus("#A9814E", -0.25f, 0.5f, 0, 0.46f)),
            P(Box(White, -0.3f, 0.52f, 0.02f, 0.26f, 0.1f, 0.2f), Box(Blush, -0.2f, 0.55f, -0.05f, 0.22f, 0.1f, 0.2f)),
            P(Cyl(Terracotta, 0.35f, 0.15f, 0, 0.3f, 0.3f), Cone(Leaf, 0.35f, 0.55f, 0, 0.5f, 0.5f))]),
        new("Tall hamper and herbs", [P(Soft(White, -0.2f, 0.4f, 0, 0.4f, 0.8f, 0.35f, 0.2f), Box(Teal, -0.2f, 0.82f, 0, 0.42f, 0.04f, 0.37f)),
            P(Cyl(Cream, 0.25f, 0.1f, -0.1f, 0.18f, 0.2f), Ball(Leaf, 0.25f, 0.28f, -0.1f, 0.22f)),
            P(Cyl(Cream, 0.45f, 0.1f, 0.12f, 0.18f, 0.2f), Ball(LeafDark, 0.45f, 0.3f, 0.12f, 0.26f))]),
        new("Round basket and palm", [P(Egg("#E4C48C", -0.25f, 0.18f, 0, 0.55f, 0.36f, 0.55f)),
            P(Ball(Sage, -0.3f, 0.36f, 0, 0.2f), Ball(Mustard, -0.15f, 0.36f, 0.05f, 0.18f)),
            P(Cyl(White, 0.35f, 0.2f, 0, 0.3f, 0.4f), Cyl(Walnut, 0.35f, 0.6f, 0, 0.05f, 0.5f), Egg(Leaf, 0.35f, 0.95f, 0, 0.7f, 0.3f, 0.7f))]),
    ];

    /// <summary>
    /// The seat is always the body, and a reveal moves what goes with it: two lanterns, a planted
    /// pot or the swing's cushion. Lanterns stand 1.2 either side, clear of a bench reaching 0.8,
    /// and each keeps its case, light and roof in one part. The swing's ropes run down to 0.9,
    /// inside the seat that ends at 0.91, and the cushion begins at that same 0.91.
    /// </summary>
    public static VariantModel[] GardenBench() =>
    [
        new("Slatted bench with lanterns",
        [
            P(Join([Box(Oak, 0, 0.45f, -0.12f, 1.6f, 0.04f, 0.14f), Box(Oak, 0, 0.45f, 0.05f, 1.6f, 0.04f, 0.14f), Box(Oak, 0, 0.75f, 0.2f, 1.6f, 0.12f, 0.04f),
                Box(Oak, 0, 0.95f, 0.2f, 1.6f, 0.12f, 0.04f)], [Box(Charcoal, -0.7f, 0.45f, 0, 0.06f, 0.9f, 0.45f), Box(Charcoal, 0.7f, 0.45f, 0, 0.06f, 0.9f, 0.45f)])),
            P(Box(Charcoal, -1.2f, 0.2f, 0, 0.22f, 0.4f, 0.22f), Light("#FFE2A0", -1.2f, 0.25f, 0, 0.14f), Cone(Charcoal, -1.2f, 0.46f, 0, 0.28f, 0.12f)),
            P(Box(Charcoal, 1.2f, 0.2f, 0, 0.22f, 0.4f, 0.22f), Light("#FFE2A0", 1.2f, 0.25f, 0, 0.14f), Cone(Charcoal, 1.2f, 0.46f, 0, 0.28f, 0.12f)),
        ]),
        new("Stone bench with planter",
        [
            P(Box("#CFC8BE", 0, 0.42f, 0, 1.5f, 0.12f, 0.5f), Box("#B8B0A6", -0.55f, 0.18f, 0, 0.25f, 0.36f, 0.4f), Box("#B8B0A6", 0.55f, 0.18f, 0, 0.25f, 0.36f, 0.4f)),
            P(Cyl(Terracotta, 1.15f, 0.2f, 0, 0.45f, 0.4f), Ball(FlowerPink, 1.05f, 0.48f, 0.05f, 0.2f), Ball(Mustard, 1.25f, 0.5f, -0.05f, 0.2f), Ball(Leaf, 1.15f, 0.46f, 0.1f, 0.24f)),
        ]),
        new("Garden swing",
        [
            P(Cyl(White, -0.9f, 0.9f, 0, 0.08f, 1.9f).Turned(0, 0, 8f), Cyl(White, 0.9f, 0.9f, 0, 0.08f, 1.9f).Turned(0, 0, -8f), Box(White, 0, 1.85f, 0, 1.95f, 0.08f, 0.08f),
                Cyl(Steel, -0.6f, 1.35f, 0, 0.02f, 0.9f), Cyl(Steel, 0.6f, 1.35f, 0, 0.02f, 0.9f), Box(Pine, 0, 0.88f, 0, 1.4f, 0.06f, 0.5f), Box(Pine, 0, 1.1f, 0.22f, 1.4f, 0.4f, 0.05f)),
            P(Soft(Coral, 0, 0.95f, -0.02f, 1.2f, 0.08f, 0.42f, 0.4f)),
        ]),
    ];

    /// <summary>
    /// The colour of one flower in the stone bench's planter, declared beside the method that uses
    /// it.
    /// </summary>
    const string FlowerPink = "#F58BB4";

    /// <summary>
    /// Seats and extras are separate parts around the table. The parasol's pole starts at 0.6,
    /// hidden in the thicker table stem, so it seems to pass through the top, and its 2.0-wide cone
    /// reaches past the chairs at 0.7. A picnic bench includes its own two supports. The bistro
    /// seats join a Stool with a back given in the prop's coordinates, not the stool's, so moving a
    /// stool means moving its back as well; the pair mirror each other in x and yaw.
    /// </summary>
    public static VariantModel[] GardenTable() =>
    [
        new("Round table with parasol",
        [
            P(Cyl(White, 0, 0.72f, 0, 0.9f, 0.04f), Cyl(White, 0, 0.36f, 0, 0.08f, 0.72f), Cyl(White, 0, 0.02f, 0, 0.5f, 0.04f)),
            P(Chair(Teal, White, new(-0.7f, 0, 0), 90f)), P(Chair(Teal, White, new(0.7f, 0, 0), -90f)),
            P(Cyl(Steel, 0, 1.3f, 0, 0.04f, 1.4f), Cone(Coral, 0, 2.05f, 0, 2.0f, 0.45f)),
        ]),
        new("Picnic table",
        [
            P(Join([Box(Oak, 0, 0.74f, 0, 1.7f, 0.05f, 0.8f), Box(Walnut, -0.6f, 0.37f, 0, 0.08f, 0.72f, 0.7f).Turned(0, 0, 0), Box(Walnut, 0.6f, 0.37f, 0, 0.08f, 0.72f, 0.7f)])),
            P(Box(Oak, 0, 0.44f, -0.65f, 1.7f, 0.05f, 0.28f), Box(Walnut, -0.6f, 0.21f, -0.65f, 0.06f, 0.42f, 0.2f), Box(Walnut, 0.6f, 0.21f, -0.65f, 0.06f, 0.42f, 0.2f)),
            P(Box(Oak, 0, 0.44f, 0.65f, 1.7f, 0.05f, 0.28f), Box(Walnut, -0.6f, 0.21f, 0.65f, 0.06f, 0.42f, 0.2f), Box(Walnut, 0.6f, 0.21f, 0.65f, 0.06f, 0.42f, 0.2f)),
        ]),
        new("Bistro set",
        [
            P(Cyl(Charcoal, 0, 0.72f, 0, 0.6f, 0.03f), Cyl(Charcoal, 0, 0.36f, 0, 0.05f, 0.72f), Cone(Charcoal, 0, 0.06f, 0, 0.4f, 0.12f, 0.1f), Cyl(White, 0, 0.8f, 0, 0.1f, 0.14f),
                Ball(Mustard, 0, 0.92f, 0, 0.14f)),
            P(Join(Stool(Mustard, Charcoal, new(-0.55f, 0, -0.2f), 0.46f), [Box(Charcoal, -0.7f, 0.72f, -0.25f, 0.04f, 0.5f, 0.34f).Turned(0, 20f, 0)])),
            P(Join(Stool(Mustard, Charcoal, new(0.55f, 0, -0.2f), 0.46f), [Box(Charcoal, 0.7f, 0.72f, -0.25f, 0.04f, 0.5f, 0.34f).Turned(0, -20f, 0)])),
            P(Cyl(Terracotta, 0, 0.2f, 0.7f, 0.4f, 0.4f), Cone(LeafDark, 0, 0.75f, 0.7f, 0.45f, 0.7f)),
        ]),
    ];

    /// <summary>
    /// Makes a ring centred on the given point. The diameter scales all three axes alike, so a
    /// wider ring is also a thicker one. The wicker basket passes 0.46 for a basket 0.45 wide,
    /// which lets the rim stand out slightly.
    /// </summary>
    static Piece Torus(string colour, float x, float y, float z, float diameter) =>
        new(Housewarming.Engine.Rendering.Mesh.Torus(0.08f), C(colour), new(x, y, z), new(diameter));
}
