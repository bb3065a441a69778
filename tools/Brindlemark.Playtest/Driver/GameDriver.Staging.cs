namespace Brindlemark.Playtest;

// Shortcuts to a situation that a player would need hours to reach.
public sealed partial class GameDriver
{
    /// <summary>Puts an element of any kind on a cell, as the map layout would, and lets it start.</summary>
    public T Place<T>(int id, Vector2Int cell, Action<T>? prepare = null)
        where T : Element
    {
        var element = (T)NewElement(id);
        prepare?.Invoke(element);
        Board.PutElementOnCell(element, Board.GetCell(cell));
        Step();
        return element;
    }

    /// <summary>Removes everything from the start area; with <paramref name="keepFixed"/>, only what can be moved.</summary>
    public void ClearStartArea(bool keepFixed = false) => Board.BoardElements
        .Where(element => element.Cell!.Area == Map.StartArea && (element.CanMove || !keepFixed))
        .ToList()
        .ForEach(element => element.Delete());

    /// <summary>Puts an element of one id on every free cell but those named.</summary>
    public void FillBoard(int id, params Vector2Int[] leaveFree)
    {
        foreach (var cell in Board.UnlockEmptyCells.Keys.Except(leaveFree).ToList())
        {
            Board.PutElementOnCell(NewElement(id), Board.GetCell(cell));
        }

        Step();
    }

    public void SetEnergy(int energy) => GameEntry.User.AddPower(energy - GameEntry.User.energy);

    /// <summary>Sets the level without its rewards and its pop-up.</summary>
    public void SetLevel(int level)
    {
        GameEntry.User.level = level;
        GameEntry.Event.Fire(null, new UpdateUserResourceEventArgs());
    }

    private static Element NewElement(int id)
    {
        var row = ElementTables.Kinds.Select(kind => Tables.Element(kind, id)).First(found => found is not null);
        return ElementGenerator.Instance.GenerateElement(row, isInit: true)!;
    }
}
