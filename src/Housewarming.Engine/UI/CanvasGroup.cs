namespace Housewarming.Engine.UI;

/// <summary>Fades, disables or lets touches through a whole subtree of the UI.</summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False: buttons and toggles below still block touches but do not react.</summary>
    public bool Interactable = true;

    /// <summary>False: nothing below takes touches; presses fall through to what lies under.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Whether every group on and above <paramref name="obj"/> lets widgets react.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var p = obj; p is not null; p = p.Parent)
        {
            var components = p.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Interactable: false, IsActiveAndEnabled: true }) return false;
        }
        return true;
    }
}
