using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>Keeps the first object of the game that carries it alive across scene loads; every later one destroys itself.</summary>
public sealed class KeepAcrossScenes : Component
{
    /// <summary>Whether one has been kept in this game; shared by every copy, whichever scene made it.</summary>
    public static readonly WorldValue<bool> created = new();

    protected override void Wake()
    {
        Log("Dont destroy : " + Name);
        if (created[World])
        {
            World.Destroy(Owner);
            return;
        }
        World.KeepAcrossLoads(Owner);
        created[World] = true;
    }
}
