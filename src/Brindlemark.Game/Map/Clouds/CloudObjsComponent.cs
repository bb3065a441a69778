namespace Brindlemark.Game;

/// <summary>Lends out the short-lived effects of dissolving clouds.</summary>
public sealed class CloudObjsComponent : MonoSingleton<CloudObjsComponent>
{
    private readonly EffectPool _smoke = new("CloudAni");
    private readonly EffectPool _light = new("CloudLight");

    public Node CreateloudSmoke(Node parent) => _smoke.Take(parent);

    public void HideCloudSmoke(Node smoke) => _smoke.GiveBack(smoke);

    public Node CreateCloudLight(Node parent) => _light.Take(parent);

    public void HideCloudLight(Node light) => _light.GiveBack(light);
}
