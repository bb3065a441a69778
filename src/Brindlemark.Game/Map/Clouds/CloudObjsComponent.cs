/*
 * Keeps one pool per effect, keyed by the template names in CloudLayout; a node taken from a pool
 * goes back through the matching Hide method, as Cloud does once its dissolve ends.
 */
namespace Brindlemark.Game;

/// <summary>Lends out the short-lived effects of dissolving clouds.</summary>
public sealed class CloudObjsComponent : MonoSingleton<CloudObjsComponent>
{
    private readonly EffectPool smokePool = new("CloudAni");
    private readonly EffectPool lightPool = new("CloudLight");

    public Node CreateloudSmoke(Node parent) => smokePool.Take(parent);

    public void HideCloudSmoke(Node smoke) => smokePool.GiveBack(smoke);

    public Node CreateCloudLight(Node parent) => lightPool.Take(parent);

    public void HideCloudLight(Node light) => lightPool.GiveBack(light);
}
