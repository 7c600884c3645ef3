using Housewarming.Engine.Physics2D;

namespace Housewarming.Engine.Tests.Physics2D;

/// <summary>Writes "Enter other", "Stay other" and "Exit other" to a shared log, and can act on an event.</summary>
public sealed class TriggerRecorder : Component, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
{
    public List<string> Events = new();
    public Action<Trigger2D>? OnEnter;

    public void OnTriggerEnter2D(Trigger2D other)
    {
        Events.Add($"Enter {other.Name}");
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay2D(Trigger2D other) => Events.Add($"Stay {other.Name}");

    public void OnTriggerExit2D(Trigger2D other) => Events.Add($"Exit {other.Name}");

    public int Count(string kind, string other) => Events.Count(e => e == $"{kind} {other}");
}
