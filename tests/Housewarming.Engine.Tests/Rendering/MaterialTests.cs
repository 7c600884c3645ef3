/*
 * Checks that objects copied from a template own their materials: the first copy's colour and a
 * shader value are changed, then the second copy and the template's own body are read to see that
 * they kept the old ones.
 */
using Housewarming.Engine.Rendering;

namespace Housewarming.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void EachTemplateCopyCanBeRepaintedAlone()
    {
        var world = new World();
        var red = new Color(1, 0, 0);
        var template = world.Create("CarTemplate");
        var body = world.Create("Body", template);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.RoundedBox(0.2f); r.Material = new Material(red); r.Material.SetFloat("Shine", 0.5f); });
        template.SetActive(false);

        var first = Templates.Instantiate(template);
        // Both copies are made before either is repainted, so a material shared between them would
        // show up as a changed colour in the second.
        var second = Templates.Instantiate(template);
        var firstBody = first.Find("Body")!.RequireComponent<MeshRenderer>();
        firstBody.Color = new Color(0, 0, 1);
        firstBody.Material.SetFloat("Shine", 1f);

        var secondBody = second.Find("Body")!.RequireComponent<MeshRenderer>();
        Assert.Equal(red, secondBody.Color);
        Assert.Equal(red, body.RequireComponent<MeshRenderer>().Color);
        Assert.Equal(0.5f, secondBody.Material.GetFloat("Shine"));
        Assert.Equal(Mesh.RoundedBox(0.2f), secondBody.Mesh);
    }
}
