using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// One prop of the house as a designer sets it: name, price in stars, where it stands (metres from the house's
/// centre, on the floor), which way its front faces (degrees about the vertical; 0 faces the street), how it is
/// revealed, its three looks, how far back the close-up stands and, where the walls would hide the prop from
/// the street side, the direction the close-up looks from instead (degrees, as for the facing).
/// </summary>
public sealed record PropEntry(string Name, int Stars, float X, float Z, float Facing, Reveal Reveal, VariantModel[] Looks,
    float ViewDistance = 3.6f, float? ViewFrom = null);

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
        new("Rug", 1, -2.0f, -1.6f, 0f, Reveal.Pop, PropModels.Rug(), 4.2f),
        new("Sofa", 1, -0.9f, -0.2f, 0f, Reveal.Bob, PropModels.Sofa(), 4.2f),
        new("Coffee table", 1, -1.0f, -1.6f, 0f, Reveal.Pop, PropModels.CoffeeTable(), 3f),
        new("TV stand", 2, -4.5f, -2.75f, -90f, Reveal.PushOut, PropModels.TvStand(), 3.8f),
        new("Floor lamp", 2, -4.35f, -0.15f, 0f, Reveal.Pop, PropModels.FloorLamp(), 3.4f),
        new("Kitchen counter", 2, 4.45f, -1.7f, 90f, Reveal.PushOut, PropModels.KitchenCounter(), 4f),
        new("Fridge", 2, 4.3f, -3.3f, 90f, Reveal.PushOut, PropModels.Fridge(), 3.6f),
        new("Dining table", 3, 2.4f, -1.9f, 0f, Reveal.Parts, PropModels.DiningSet(), 4f),
        new("Bed", 3, -2.2f, 2.7f, 0f, Reveal.Bob, PropModels.Bed(), 4.4f),
        new("Nightstand", 3, -0.75f, 3.45f, 0f, Reveal.PopEach, PropModels.Nightstand(), 2.6f),
        new("Wardrobe", 3, -4.45f, 2.2f, -90f, Reveal.PushOut, PropModels.Wardrobe(), 4f),
        new("Bathtub", 3, 3.6f, 3.25f, 0f, Reveal.Bob, PropModels.Bathtub(), 3.8f),
        new("Sink and mirror", 4, 4.5f, 1.6f, 90f, Reveal.PopEach, PropModels.SinkAndMirror(), 3f, ViewFrom: 150f),
        new("Bookshelf", 4, -4.0f, 0.22f, 0f, Reveal.PopEach, PropModels.Bookshelf(), 3.6f),
        new("Kitchen shelf", 4, 1.25f, 0.3f, 0f, Reveal.PopEach, PropModels.KitchenShelf(), 3.2f),
        new("Desk", 4, -0.05f, 1.5f, 90f, Reveal.Parts, PropModels.DeskAndChair(), 3.2f, ViewFrom: 150f),
        new("Towel rack", 4, 1.35f, 3.45f, 0f, Reveal.Pop, PropModels.TowelRack(), 3f),
        new("Laundry corner", 4, 1.0f, 2.1f, -90f, Reveal.PopEach, PropModels.LaundryAndPlants(), 2.8f),
        new("Garden bench", 5, 4.6f, Lawn, 0f, Reveal.Parts, PropModels.GardenBench(), 4.2f),
        new("Garden table", 5, -5.4f, Lawn, 0f, Reveal.Parts, PropModels.GardenTable(), 4.4f),
    ];
}
