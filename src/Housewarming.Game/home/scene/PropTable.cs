using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// One prop of the house as a designer sets it: name, price in stars, where it stands (metres from the house's
/// centre, on the floor), which way its front faces (degrees about the vertical; 0 faces the street), how it is
/// revealed, its three looks, and where Rodi stands to watch it arrive, in metres in the prop's own frame as its looks
/// are modelled (front toward −z, so a negative z is in front of it). Without one he stands past its −x end, a
/// little forward.
/// </summary>
public sealed record PropEntry(string Name, int Stars, float X, float Z, float Facing, Reveal Reveal, VariantModel[] Looks,
    (float X, float Z)? Stand = null);

/// <summary>
/// The props in the order their tasks are offered: the living room first, then the kitchen, the bedroom, the
/// bathroom, shelves and extras, and the garden last, with prices rising from 1 to 5 stars.
/// </summary>
public static class PropTable
{
    /// <summary>How many tasks the to-do list holds at once; also how many props it starts with.</summary>
    public const int TodoCapacity = 6;

    /// <summary>Where the garden props stand, from the house's centre: the front lawn beside the path.</summary>
    const float Lawn = -6.3f;

    public static readonly PropEntry[] Entries =
    [
        new("Rug", 1, -2.0f, -1.35f, 0f, Reveal.Pop, PropModels.Rug()),
        new("Sofa", 1, -0.9f, -0.2f, 0f, Reveal.Bob, PropModels.Sofa()),
        new("Coffee table", 1, -1.1f, -2.0f, 0f, Reveal.Pop, PropModels.CoffeeTable()),
        new("TV stand", 2, -4.5f, -2.6f, -90f, Reveal.PushOut, PropModels.TvStand(), Stand: (1.65f, -0.25f)),
        new("Floor lamp", 2, -3.3f, -3.45f, 180f, Reveal.Pop, PropModels.FloorLamp(), Stand: (-0.68f, -0.01f)),
        new("Kitchen counter", 2, 4.45f, -1.45f, 90f, Reveal.PushOut, PropModels.KitchenCounter(), Stand: (-1.15f, -1.05f)),
        new("Fridge", 2, 4.3f, -3.2f, 90f, Reveal.PushOut, PropModels.Fridge(), Stand: (-0.76f, -0.7f)),
        new("Dining table", 3, 2.2f, -1.75f, 0f, Reveal.Parts, PropModels.DiningSet(), Stand: (1.55f, -0.25f)),
        new("Bed", 3, -2.2f, 2.62f, 0f, Reveal.Bob, PropModels.Bed()),
        new("Nightstand", 3, -3.62f, 3.45f, 0f, Reveal.PopEach, PropModels.Nightstand(), Stand: (-0.65f, 0f)),
        new("Wardrobe", 3, -4.45f, 2.2f, -90f, Reveal.PushOut, PropModels.Wardrobe(), Stand: (-1.3f, -0.1f)),
        new("Bathtub", 3, 3.6f, 3.2f, 0f, Reveal.Bob, PropModels.Bathtub()),
        new("Sink and mirror", 4, 4.5f, 1.6f, 90f, Reveal.PopEach, PropModels.SinkAndMirror(), Stand: (-0.74f, -0.93f)),
        new("Bookshelf", 4, -4.0f, 0.12f, 0f, Reveal.PopEach, PropModels.Bookshelf(), Stand: (1.25f, -0.25f)),
        new("Kitchen shelf", 4, 1.35f, 0.18f, 0f, Reveal.PopEach, PropModels.KitchenShelf(), Stand: (1.17f, -0.25f)),
        new("Desk", 4, -0.05f, 1.5f, 90f, Reveal.Parts, PropModels.DeskAndChair()),
        new("Towel rack", 4, 1.35f, 3.45f, 0f, Reveal.Pop, PropModels.TowelRack(), Stand: (0.82f, -0.25f)),
        new("Laundry corner", 4, 1.05f, 2.1f, -90f, Reveal.PopEach, PropModels.LaundryAndPlants(), Stand: (0.82f, -0.66f)),
        new("Garden bench", 5, 4.6f, Lawn, 0f, Reveal.Parts, PropModels.GardenBench()),
        new("Garden table", 5, -5.4f, Lawn, 0f, Reveal.Parts, PropModels.GardenTable()),
    ];
}
