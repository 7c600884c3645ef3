using System.Reflection;

namespace Housewarming.Engine.Tests.Resources;

/// <summary>An assembly whose manifest resources are given in memory; counts how often one is opened.</summary>
public sealed class FakeAssembly(Dictionary<string, byte[]> resources) : Assembly
{
    public int Opens { get; private set; }

    public override string[] GetManifestResourceNames() => resources.Keys.ToArray();

    public override Stream? GetManifestResourceStream(string name)
    {
        Opens++;
        return resources.TryGetValue(name, out var bytes) ? new MemoryStream(bytes, writable: false) : null;
    }
}
