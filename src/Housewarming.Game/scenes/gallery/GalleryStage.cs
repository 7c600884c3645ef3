using Housewarming.Engine.Animation;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>What the gallery's canvas needs from its world: the camera's views and the figure to caption.</summary>
public sealed record GalleryStage(GalleryViews Views, Animator Figure);
