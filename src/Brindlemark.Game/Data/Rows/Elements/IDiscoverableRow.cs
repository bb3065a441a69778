namespace Brindlemark.Game;

/// <summary>An element row with the columns of a collection-book entry.</summary>
public interface IDiscoverableRow
{
    /// <summary>The text id of the heading under which the book lists the chain.</summary>
    int DiscoverName { get; }

    /// <summary>1 when the element has an entry.</summary>
    int DiscoverIf { get; }

    /// <summary>The sprite of a badge on the entry; empty for none.</summary>
    string DiscoverIcon { get; }

    /// <summary>The text id of the entry's hint; -1 for none.</summary>
    int DiscoverInfo { get; }
}
