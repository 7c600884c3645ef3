namespace Housewarming.Engine.UI;

/// <summary>
/// A widget event inside a template has a listener that names no target component, so a copy of the
/// template would still call into the template. <see cref="Templates"/> adds the widget's name.
/// </summary>
public sealed class UntargetedListenerException(string? message = null)
    : InvalidOperationException(message ?? "A listener inside a template must name its target component.");
