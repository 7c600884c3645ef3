using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>The flat colours of a character figure.</summary>
public sealed record CharacterColors(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes)
{
    /// <summary>A warm, friendly default: light skin, brown hair, orange shirt, blue jeans, dark shoes.</summary>
    public static CharacterColors Default { get; } = new(
        Color.FromHex("#F2C9A0"), Color.FromHex("#5A3A22"), Color.FromHex("#F08A3C"), Color.FromHex("#3C5A99"), Color.FromHex("#3A3A3A"));
}
