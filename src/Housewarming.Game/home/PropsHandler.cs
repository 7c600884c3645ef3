using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Home;

/// <summary>
/// One prop of the house (a sofa, a rug): its name, price and picture for the task lists, its three variants,
/// and where the close-up camera and the character go while it is being placed. It wires the variant picker
/// when its task is bought and shows the saved variant once the prop is done.
/// </summary>
public sealed class PropsHandler : Component
{
    public const int VariantCount = 3;

    public RenderTexture? MyMainImg;
    public string MyName = "";
    public int MyStars;
    public int MyId;
    public string MyPref = "";

    /// <summary>The three variants, hidden until picked or placed; each carries one reveal animator.</summary>
    public SceneObject[] MyPropSets = [];

    /// <summary>The variant picked last: 0, 1 or 2.</summary>
    public int id;
    public SceneObject? CameraPos;
    public SceneObject? RodiPos;

    readonly List<MeshRenderer> renderers = new();

    MainGameManager? Manager => World.Singles.Get<MainGameManager>();

    /// <summary>Gives variant k the key <see cref="MyPref"/> + "ch" + k.</summary>
    public void AssignPrefsToChilds()
    {
        for (int k = 1; k <= MyPropSets.Length; k++)
        {
            var variant = MyPropSets[k - 1];
            string key = MyPref + "ch" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (variant.GetComponent<PropsAnimator>() is { } single) single.MyPref = key;
            else if (variant.GetComponent<MultipleObjectAnimate>() is { } multiple) multiple.MyPref = key;
        }
    }

    /// <summary>Shows every variant whose key reads 1, as still scenery.</summary>
    public void PlaceObject()
    {
        for (int k = 1; k <= MyPropSets.Length; k++)
        {
            if (World.Prefs.GetInt(VariantKey(k)) != 1) continue;
            MyPropSets[k - 1].SetActive(true);
            Settle(MyPropSets[k - 1], still: true);
        }
    }

    /// <summary>Shows only the variants whose key reads 1 (a restyle left as it was).</summary>
    public void ShowPlaced()
    {
        foreach (var variant in MyPropSets) variant.SetActive(false);
        PlaceObject();
    }

    /// <summary>Fills the variant picker with this prop's pictures and points its buttons at this prop.</summary>
    public void AssignTaskToButton()
    {
        var manager = Manager;
        if (manager is null) return;
        manager.ShowPropBtn();
        for (int i = 0; i < manager.PropsButton.Length && i < MyPropSets.Length; i++)
        {
            var button = manager.PropsButton[i];
            if (button.Owner.Find("Picture")?.GetComponent<Image>() is { } picture) picture.Texture = PictureOf(i);
            button.OnClick.RemoveAllListeners();
        }
        manager.SelectBtn?.OnClick.RemoveAllListeners();
        if (manager.PropsButton.Length >= VariantCount)
        {
            manager.PropsButton[0].OnClick.AddListener(this, p => p.Set1());
            manager.PropsButton[1].OnClick.AddListener(this, p => p.Set2());
            manager.PropsButton[2].OnClick.AddListener(this, p => p.Set3());
        }
        manager.SelectBtn?.OnClick.AddListener(this, p => p.SelectProp());
    }

    public void Set1() => Pick(1);

    public void Set2() => Pick(2);

    public void Set3() => Pick(3);

    /// <summary>Shows the highlight frame (first child) of variant button <paramref name="id"/> only.</summary>
    public void BorderCheck(int id)
    {
        var buttons = Manager?.PropsButton ?? [];
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].Owner.ChildCount > 0) buttons[i].Owner.GetChild(0).SetActive(i == id);
    }

    /// <summary>The select button: reveals the variant picked last and puts the picker away.</summary>
    public void SelectProp()
    {
        var manager = Manager;
        if (manager is null || id < 0 || id >= MyPropSets.Length) return;
        var variant = MyPropSets[id];
        // A restyled prop may already have played this reveal in this visit; it plays again from the start.
        if (variant.GetComponent<PropsAnimator>() is { } single)
        {
            single.Rewind();
            single.PlayAnim();
        }
        else if (variant.GetComponent<MultipleObjectAnimate>() is { } multiple)
        {
            multiple.Rewind();
            multiple.PlayAnim();
        }
        manager.HidePropBtn();
        BorderCheck(-1);
        HomeTutorial.TutorialCompleted(World);
    }

    /// <summary>The picture of variant <paramref name="index"/> (0-based), from its reveal animator.</summary>
    public RenderTexture? PictureOf(int index)
    {
        if (index < 0 || index >= MyPropSets.Length) return null;
        var variant = MyPropSets[index];
        return variant.GetComponent<PropsAnimator>()?.MyImg ?? variant.GetComponent<MultipleObjectAnimate>()?.MyImg;
    }

    /// <summary>The picture of the variant placed now, else the prop's own picture.</summary>
    public RenderTexture? PlacedPicture()
    {
        for (int k = 1; k <= MyPropSets.Length; k++)
            if (World.Prefs.GetInt(VariantKey(k)) == 1) return PictureOf(k - 1) ?? MyMainImg;
        return MyMainImg;
    }

    /// <summary>After a change of look: only variant <paramref name="index"/> (0-based) stays marked as placed.</summary>
    public void KeepOnlyVariant(int index)
    {
        for (int k = 1; k <= MyPropSets.Length; k++)
            if (k - 1 != index && World.Prefs.HasKey(VariantKey(k))) World.Prefs.SetInt(VariantKey(k), 0);
    }

    /// <summary>Once a reveal has played out, the shown variant stands still and is drawn with the scenery.</summary>
    public void SettleShown()
    {
        foreach (var variant in MyPropSets)
            if (variant.ActiveSelf) Settle(variant, still: true);
    }

    /// <summary>The middle of the variant on show (the first, when none is), in the world.</summary>
    public System.Numerics.Vector3 ShownCentre()
    {
        var shown = MyPropSets.FirstOrDefault(v => v.ActiveSelf) ?? (MyPropSets.Length > 0 ? MyPropSets[0] : null);
        if (shown?.GetComponent<Engine.Physics.BoxCollider>() is not { } box) return Transform.Position;
        return shown.Transform.TransformPoint(box.Center);
    }

    /// <summary>The world box the pieces of the variant on show fill (the first variant's, when none is on show).</summary>
    public Bounds ShownBounds()
    {
        SceneObject? shown = null;
        foreach (var v in MyPropSets)
            if (v.ActiveSelf) { shown = v; break; }
        shown ??= MyPropSets.Length > 0 ? MyPropSets[0] : null;
        var renderers = shown?.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers is null || renderers.Count == 0) return new Bounds(ShownCentre(), System.Numerics.Vector3.Zero);
        var box = renderers[0].WorldBounds;
        for (int i = 1; i < renderers.Count; i++) box = box.Encapsulate(renderers[i].WorldBounds);
        return box;
    }

    /// <summary>
    /// The key of variant <paramref name="k"/>. From the prop's number, which the lists know before the manager
    /// hands out the keys: a done row built at start shows the chosen look.
    /// </summary>
    public string VariantKey(int k) => PreferenceKeys.Variant(MyId, k);

    void Pick(int k)
    {
        id = k - 1;
        for (int i = 0; i < MyPropSets.Length; i++)
        {
            bool shown = i == id;
            MyPropSets[i].SetActive(shown);
            // A variant on show may be revealed any moment: its pieces move, so it is drawn on its own.
            if (shown) Settle(MyPropSets[i], still: false);
        }
        Manager?.SelectBtn?.Owner.SetActive(true);
        HomeTutorial.PropSelected(World);
        BorderCheck(k - 1);
    }

    void Settle(SceneObject variant, bool still)
    {
        renderers.Clear();
        variant.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Static = still;
    }
}
