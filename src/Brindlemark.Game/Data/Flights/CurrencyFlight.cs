/*
 * Shows a gain as up to six pooled icons. Run is a lazy sequence of waits, so nothing appears
 * until a caller steps through it: Spread sets out the icons, they leave one after another, and
 * Arrive later hands them back to the pool.
 */
namespace Brindlemark.Game;

/// <summary>A handful of icons that spread from where a currency was gained and then fly to its counter one by one.</summary>
internal sealed class CurrencyFlight(NodePool pool, ItemType type, bool showEffects)
{
    private const float SecondsInPlace = 1;
    private const float FinalWaitPerUnit = 0.07f / 210.84592f;

    public IEnumerable<Wait> Run(int count, Vector3 worldOrigin, Vector3 uiTarget, Action<int>? callback)
    {
        var origin = Flight.FromWorld(worldOrigin);
        // The list fixes the random spots, which are read again below; a lazy query would roll new
        // ones.
        var spots = Enumerable.Range(0, Math.Clamp(count, 0, Flight.MostIcons)).Select(_ => origin + SpreadOffset(count)).ToList();
        var icons = spots.ConvertAll(spot => Spread(origin, spot));
        yield return Wait.Seconds(Flight.GatherSeconds);

        // Only a rough measure of the way: the target is not converted to the space of the icons for it.
        var finalWait = spots.Count > 0 ? Vector3.Distance(uiTarget, spots[^1]) * FinalWaitPerUnit : 0;
        var target = Flight.FromUI(uiTarget);
        foreach (var (index, (icon, spot)) in icons.Zip(spots).Index())
        {
            if (index > 0)
            {
                yield return Wait.Seconds(Flight.StaggerSeconds);
            }

            icon.Node.MoveAlong([spot, target], Flight.TravelSeconds, local: true).SetEase(Ease.InCubic).OnComplete(() => Arrive(icon));
        }

        // Counts from the last departure, not from a landing: 1000 units give about 0.33 seconds,
        // less than the 0.6 of travel. The callback gets the full count, even if only six icons
        // flew.
        yield return Wait.Seconds(finalWait);
        callback?.Invoke(count);
    }

    private static Vector3 SpreadOffset(int count) =>
        new(Rng.Effects.Range(-50f, 50f), count == 1 ? Rng.Effects.Range(-40f, -10f) : Rng.Effects.Range(-70f, 0f), 0);

    private CurrencyBase Spread(Vector3 origin, Vector3 spot)
    {
        var node = pool.Spawn(Flight.Root);
        node.LocalPosition = origin;
        // A reused node still has the scale, hidden image and arrival effect of its last flight,
        // so they are reset here.
        node.Scale = 1;
        node.MoveLocalTo(spot, Flight.SpreadSeconds);
        Flight.Pop(node, peak: 1.4f, rest: 0.9f);

        var icon = node.Require<CurrencyBase>();
        icon.Init(type);
        icon.EffArrive.Active = false;
        icon.EffMove.Active = showEffects;
        return icon;
    }

    private void Arrive(CurrencyBase icon)
    {
        icon.Image.Enabled = false;
        icon.EffMove.Active = false;
        icon.EffArrive.Active = showEffects;
        Scheduler.After(SecondsInPlace, () => pool.Unspawn(icon.Node), icon.Node);
    }
}
