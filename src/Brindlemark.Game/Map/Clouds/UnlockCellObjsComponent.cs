namespace Brindlemark.Game;

/// <summary>Lends out the effects of a cell and of an element waking from the fog.</summary>
public sealed class UnlockCellObjsComponent : MonoSingleton<UnlockCellObjsComponent>
{
    /// <summary>How long either effect is kept.</summary>
    public const float EffectSeconds = 1.3f;

    private readonly EffectPool cells = new("UnlockCellAni");
    private readonly EffectPool elements = new("UnlockElementAni");

    public Node CreateCell(Node parent) => cells.Take(parent);

    public void HideCell(Node effect) => cells.GiveBack(effect);

    public Node CreateElement(Node parent) => elements.Take(parent);

    public void HideElement(Node effect) => elements.GiveBack(effect);
}
