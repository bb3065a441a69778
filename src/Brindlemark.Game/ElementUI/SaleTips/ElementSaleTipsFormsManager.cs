/*
 * Lends sale tips from a pool and lists those now lent, so that two game events can reach them
 * together. ShowFormObject leaves SaleTipForm.Init to its caller, and HideForm takes the tip back.
 */
namespace Brindlemark.Game;

/// <summary>Hands out the sale tips, takes them back, and tells them all when to look again.</summary>
public sealed class ElementSaleTipsFormsManager : MonoSingleton<ElementSaleTipsFormsManager>
{
    private readonly NodePool pool = new(() => new Node(nameof(SaleTipForm)).Add<SaleTipForm>().Node);
    private readonly List<SaleTipForm> tips = [];

    public override void Init()
    {
        GameEntry.Event.Subscribe<GetFunctionElementEventArgs>(_ => tips.ForEach(tip => tip.CheckShow()), this);
        GameEntry.Event.Subscribe<HideSaleTipEventArgs>(_ => tips.ForEach(tip => tip.Hide()), this);
    }

    public SaleTipForm ShowFormObject(Node element)
    {
        var tip = pool.Spawn(Node).Require<SaleTipForm>();
        tip.Node.Position = element.Position;
        tips.Add(tip);
        return tip;
    }

    public void HideForm(SaleTipForm? tip)
    {
        // Remove answers false for a tip that was already handed back, so a second call cannot put
        // one node into the pool twice.
        if (IsAlive && tip is { IsAlive: true } && tips.Remove(tip))
        {
            pool.Unspawn(tip.Node);
        }
    }
}
