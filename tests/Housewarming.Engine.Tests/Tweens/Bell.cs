namespace Housewarming.Engine.Tests.Tweens;

/// <summary>Counts the delayed calls that reach it.</summary>
internal sealed class Bell : Component
{
    public int Rung;

    public void Ring() => Rung++;
}
