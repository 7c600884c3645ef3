using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>A game's button on the home's mini-game panel: the object's name, its label, its icon and its colour.</summary>
public sealed record MiniGameButton(string Name, string Label, int Icon, Color Colour);
