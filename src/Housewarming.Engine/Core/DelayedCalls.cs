using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Housewarming.Engine;

/// <summary>
/// Delayed calls of a component's parameterless method by name, on game time. Names are resolved
/// once per component type and name, for a game's own components all together when the first of a type
/// is put on an object, which for anything a scene or a template holds is while it is built (so neither the
/// first wake of a type nor the first call of a name in play costs anything); an unknown name fails at once,
/// where it was scheduled.
/// </summary>
public sealed class DelayedCalls
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>> Resolved = new();
    static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly World world;
    readonly List<Entry> pending = new();
    long sequence;

    struct Entry
    {
        public Component Target;
        public string Name;
        public Action<Component> Call;
        public double Due;
        public long Sequence;
    }

    internal DelayedCalls(World world) => this.world = world;

    public int Count => pending.Count;

    /// <summary>The call for <paramref name="methodName"/> on <paramref name="type"/>, or an error naming both.</summary>
    public static Action<Component> Resolve(Type type, string methodName) =>
        Resolved.GetOrAdd((type, methodName), static key => Bind(key.Item1, key.Item2));

    /// <summary>Resolves every name a game component of <paramref name="type"/> could schedule, once per type.</summary>
    internal static void Prepare(Type type)
    {
        if (type.Assembly == typeof(Component).Assembly || !Prepared.TryAdd(type, true)) return;
        var seen = new HashSet<string>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Declared))
            {
                if (method.IsGenericMethodDefinition || method.GetParameters().Length != 0) continue;
                // The most derived declaration of a name wins, as when the name is resolved on its own.
                if (!seen.Add(method.Name)) continue;
                if (method.ReturnType != typeof(void) || method.IsSpecialName || method.IsAbstract || method.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                Resolved.TryAdd((type, method.Name), Caller(t, method));
            }
        }
    }

    static Action<Component> Bind(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // By hand rather than by signature, which cannot tell Ring() from a generic Ring<T>().
            foreach (var method in t.GetMethods(Declared))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.GetParameters().Length != 0) continue;
                if (method.ReturnType != typeof(void))
                    throw new MissingMethodException($"{type.Name}.{name} returns a value: only a method without parameters or result can be called later.");
                return Caller(t, method);
            }
        }
        throw new MissingMethodException($"{type.Name} has no method '{name}' without parameters to call later.");
    }

    static Action<Component> Caller(Type declaring, MethodInfo method)
    {
        var open = typeof(DelayedCalls).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(declaring);
        return (Action<Component>)open.Invoke(null, [method])!;
    }

    static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    internal void Schedule(Component target, string name, float delay)
    {
        var entry = new Entry
        {
            Target = target,
            Name = name,
            Call = Resolve(target.GetType(), name),
            Due = world.Clock.Now + Math.Max(0f, delay),
            Sequence = sequence++,
        };
        int index = pending.Count;
        while (index > 0 && pending[index - 1].Due > entry.Due) index--;
        pending.Insert(index, entry);
    }

    internal void Cancel(Component target, string? name)
    {
        // A plain loop rather than a predicate, so a game that calls off a timer on every throw makes no garbage.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (e.Target == target && (name is null || e.Name == name)) continue;
            if (kept != i) pending[kept] = e;
            kept++;
        }
        if (kept < pending.Count) pending.RemoveRange(kept, pending.Count - kept);
    }

    internal bool IsPending(Component target, string? name)
    {
        foreach (var e in pending)
            if (e.Target == target && (name is null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Fires the calls that are due; calls scheduled while firing wait for the next frame.</summary>
    internal void Fire()
    {
        long lastSequence = sequence;
        double now = world.Clock.Now + 1e-7;
        int i = 0;
        while (i < pending.Count)
        {
            var e = pending[i];
            if (e.Due > now) break;
            if (e.Sequence >= lastSequence) { i++; continue; }
            pending.RemoveAt(i);
            if (e.Target.IsDestroyed) continue;
            try { e.Call(e.Target); }
            catch (Exception ex) { world.ReportError(ex, $"delayed call {e.Name} on {e.Target}"); }
        }
    }
}
