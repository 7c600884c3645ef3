using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>Keeps the first object of the run that carries it alive across scene loads; every later one destroys itself.</summary>
public sealed class KeepAcrossScenes : Component
{
    public static bool created;

    protected override void Wake()
    {
        Log("Dont destroy : " + Name);
        if (created)
        {
            World.Destroy(Owner);
            return;
        }
        World.KeepAcrossLoads(Owner);
        created = true;
    }
}
