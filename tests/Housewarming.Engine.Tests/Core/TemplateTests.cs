/*
 * Checks what Templates.Instantiate copies, remaps and shares. BuildTemplate makes a row whose
 * fields point both inside its own tree and to a manager outside it, then the tests compare the
 * copy with the template. References inside the tree must lead to the copy's counterparts, while
 * outside ones stay the same. The template sits under an inactive holder, so it never wakes and
 * its counters stay at rest.
 */
namespace Housewarming.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>A to-do row: its button and label live inside the row; the manager is outside.</summary>
    sealed class Row : Component
    {
        public SceneObject? Label;
        public Row? Self;
        public Manager? Manager;
        public SceneObject[] Parts = [];
        public List<Component> Widgets = new();
        public List<int> Prices = new();
        public int Woken;
        /// <summary>
        /// Private, so it stands for run-time state that a copy starts afresh, unlike the public
        /// fields.
        /// </summary>
        int runtimeCounter;

        public int RuntimeCounter => runtimeCounter;
        public void Bump() => runtimeCounter++;

        protected internal override void Wake() => Woken++;
    }

    sealed class Manager : Component;

    static (World World, SceneObject Template, Manager Manager) BuildTemplate()
    {
        var world = new World();
        var manager = world.Create("Manager").AddComponent<Manager>();
        var holder = world.Create("Templates");
        // Switched off before the template is created, so adding Row to it does not run Wake.
        holder.SetActive(false);
        var template = world.Create("RowTemplate", holder);
        var label = world.Create("Label", template);
        var button = world.Create("Button", template);
        var row = template.AddComponent<Row>();
        // A second Manager inside the row, so that one list can hold an inside and an outside
        // reference of the same type.
        var widget = button.AddComponent<Manager>();
        row.Label = label;
        row.Self = row;
        row.Manager = manager;
        row.Parts = [label, button, manager.Owner];
        row.Widgets = [widget, manager];
        row.Prices = [1, 2];
        // Sets the template's counter to 1, so a copy reading 0 shows that the value was not
        // carried over.
        row.Bump();
        return (world, template, manager);
    }

    [Fact]
    public void ACopyRefersToItsOwnObjectsAndSharesWhatLiesOutside()
    {
        var (world, template, manager) = BuildTemplate();
        var list = world.Create("List");
        var copy = Templates.Instantiate(template, list);

        var row = copy.RequireComponent<Row>();
        var original = template.RequireComponent<Row>();
        Assert.Same(copy.Find("Label"), row.Label);
        Assert.NotSame(original.Label, row.Label);
        Assert.Same(row, row.Self);
        Assert.Same(manager, row.Manager);
        // One array mixes both cases: the label and button are swapped for the copy's own, the
        // manager's object is kept.
        Assert.Equal([copy.Find("Label")!, copy.Find("Button")!, manager.Owner], row.Parts);
        Assert.Same(copy.Find("Button")!.GetComponent<Manager>(), row.Widgets[0]);
        Assert.Same(manager, row.Widgets[1]);

        // Adding to the copy's list must leave the template's at 1, 2, so the list itself has to
        // be duplicated and not only referenced.
        row.Prices.Add(3);
        Assert.Equal([1, 2], original.Prices);
    }

    [Fact]
    public void TheCopyIsActiveUnderItsParentAndWakesOnceWhileTheTemplateSleeps()
    {
        var (world, template, _) = BuildTemplate();
        var copy = Templates.Instantiate(template, world.Create("List"));
        Assert.True(copy.ActiveInHierarchy);
        // The copy wakes although its template sits under an inactive holder: its activity comes
        // from its own flag and its new parent.
        Assert.Equal(1, copy.RequireComponent<Row>().Woken);
        Assert.Equal(0, template.RequireComponent<Row>().Woken);
        Assert.Equal(0, copy.RequireComponent<Row>().RuntimeCounter);
        Assert.Equal("RowTemplate", copy.Name);
        Assert.Equal(["Label", "Button"], copy.Children.Select(c => c.Name));
    }

    [Fact]
    public void ACopyKeepsTheTemplatesLocalPlacementAndInactiveChildren()
    {
        var (world, template, _) = BuildTemplate();
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        template.Find("Button")!.SetActive(false);
        var parent = world.Create("List");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        var copy = Templates.Instantiate(template, parent);
        // The template's local (1, 2, 3) is kept and added to the parent's (10, 0, 0).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copy.Transform.Position);
        // Find on an object also reaches inactive children, unlike the default World.Find, so the
        // switched-off button can be checked here.
        Assert.False(copy.Find("Button")!.ActiveSelf);
    }
}
