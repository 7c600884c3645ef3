using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Housewarming.Engine;

/// <summary>A value that knows how to copy itself when the object holding it is copied from a template.</summary>
public interface ICopiedWithTemplate
{
    object CopyFor(CloneMap map);
}

/// <summary>Marks a non-public field that template copies take over, like a public setting.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Originals of a template tree and their copies; references outside the tree stay as they are.</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => copies[original] = copy;

    public T Map<T>(T original) where T : class => copies.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>A field value as the copy should hold it.</summary>
    public object? Convert(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Component: return Map(value);
            case Transform t: return Map(t.Object).Transform;
            case ICopiedWithTemplate copied: return copied.CopyFor(this);
            case Array array:
                var newArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < array.Length; i++) newArray.SetValue(Convert(array.GetValue(i)), i);
                return newArray;
            case IList list when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(type, list.Count)!;
                foreach (var item in list) newList.Add(Convert(item));
                return newList;
            default: return value;
        }
    }
}

/// <summary>Copies object trees: every object and component, with references inside the tree re-pointed.</summary>
public static class Templates
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    /// <summary>
    /// Copies <paramref name="template"/> and its descendants under <paramref name="parent"/>
    /// (null: a scene root). The copy's root is active; its descendants keep the template's flags.
    /// The copy keeps the template's local placement.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var world = template.World;
        var map = new CloneMap();
        SceneObject root;
        using (world.BeginBuild())
        {
            root = CopyTree(template, parent, map);
            var pairs = new List<(Component Original, Component Copy)>();
            CollectComponents(template, map, pairs);
            foreach (var (original, copy) in pairs) CopyFields(original, copy, map);
            foreach (var (original, copy) in pairs) copy.OnCopied(original, map);
            root.SetActive(true);
        }
        return root;
    }

    /// <summary>Copies the object holding <paramref name="templateComponent"/> and returns the copy of that component.</summary>
    public static T Instantiate<T>(T templateComponent, SceneObject? parent = null) where T : Component
    {
        var copy = Instantiate(templateComponent.Owner, parent);
        int index = templateComponent.Owner.ComponentList.IndexOf(templateComponent);
        return (T)copy.ComponentList[index];
    }

    static SceneObject CopyTree(SceneObject original, SceneObject? parent, CloneMap map)
    {
        var copy = new SceneObject(original.World, original.Name, parent) { Tag = original.Tag };
        copy.Transform.CopyLocalFrom(original.Transform);
        if (!original.ActiveSelf) copy.SetActive(false);
        map.Add(original, copy);
        foreach (var component in original.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var newComponent = (Component)Activator.CreateInstance(component.GetType())!;
            map.Add(component, newComponent);
        }
        foreach (var child in original.ChildList) CopyTree(child, copy, map);
        return copy;
    }

    static void CollectComponents(SceneObject original, CloneMap map, List<(Component, Component)> pairs)
    {
        foreach (var component in original.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var copy = map.Map(component);
            pairs.Add((component, copy));
            map.Map(original).AddComponent(copy);
        }
        foreach (var child in original.ChildList) CollectComponents(child, map, pairs);
    }

    static void CopyFields(Component original, Component copy, CloneMap map)
    {
        copy.Enabled = original.Enabled;
        foreach (var field in FieldsToCopy(original.GetType()))
        {
            try
            {
                field.SetValue(copy, map.Convert(field.GetValue(original)));
            }
            catch (UI.UntargetedListenerException)
            {
                throw new UI.UntargetedListenerException(
                    $"'{original.Owner.Name}' ({original.GetType().Name}.{field.Name}) has a listener without a target, so its copy would " +
                    "drive the template: add it with AddListener(target, ...) or Ui.Button(..., target, ...).");
            }
        }
    }

    /// <summary>Public fields, backing fields of public settable properties, and fields marked [Copied].</summary>
    static FieldInfo[] FieldsToCopy(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                bool copied = f.IsPublic || f.IsDefined(typeof(CopiedAttribute)) || IsSettablePropertyBacking(current, f);
                if (copied) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    static bool IsSettablePropertyBacking(Type type, FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<')) return false;
        var name = field.Name[1..field.Name.IndexOf('>')];
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return property?.SetMethod is { IsPublic: true };
    }
}
