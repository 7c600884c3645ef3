namespace Housewarming.Engine.Resources;

/// <summary>Text resources by name (level data and other content files).</summary>
public sealed class TextResources
{
}
