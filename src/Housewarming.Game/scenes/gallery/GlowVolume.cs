using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>A trigger volume drawn as glass that glows while anything is inside it and goes dark when it empties.</summary>
public sealed class GlowVolume : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public MeshRenderer? Glass;
    public Color DarkColor = Color.FromHex("#5EC8E540");
    public Color LitColor = Color.FromHex("#FFD95A80");
    public Color LitEmission = Color.FromHex("#B08A20");

    /// <summary>Colliders overlapping the volume after the last physics step.</summary>
    public int Inside { get; private set; }

    public bool IsLit => Inside > 0;

    protected override void Start() => Paint();

    public void OnTriggerEnter(Collider other)
    {
        Inside++;
        if (Inside == 1) Paint();
    }

    public void OnTriggerExit(Collider other)
    {
        Inside = Math.Max(0, Inside - 1);
        if (Inside == 0) Paint();
    }

    void Paint()
    {
        if (Glass is null) return;
        Glass.Material.Color = IsLit ? LitColor : DarkColor;
        Glass.Material.Emission = IsLit ? LitEmission : Color.Black;
    }
}
