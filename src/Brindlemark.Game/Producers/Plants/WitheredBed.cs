namespace Brindlemark.Game;

/// <summary>Clears away a withered plant or crop.</summary>
internal static class WitheredBed
{
    private const float LingerSeconds = 1.5f;

    /// <summary>Takes the energy, the element and gives the row's output in one step, so that no save can fall between them.</summary>
    public static void Clear(Element withered, int removeId)
    {
        var cost = ElementOutputConfig.Row(removeId).EnergyAt();
        if (withered.Cell is not { CellPos: var from } || !ProductionEnergy.Check(cost, producer: null))
        {
            return;
        }

        GameEntry.User.AddPower(-cost, orgTransform: withered.Node);
        withered.Delete(LingerSeconds, needAni: false);
        withered.PlayClip(ProducerClips.Uproot);
        withered.PlayEffect(Effects.Dissolve);
        Delivery.Spill(ElementOutputConfig.Roll(removeId), from);
    }
}
