namespace Housewarming.Engine.Tweens;

/// <summary>Advances every running tween on its clock.</summary>
public sealed class TweenRunner : WorldSystem
{
}
