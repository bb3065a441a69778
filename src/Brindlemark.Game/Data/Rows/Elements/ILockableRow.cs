namespace Brindlemark.Game;

/// <summary>An element row whose merge results may start locked.</summary>
public interface ILockableRow
{
    /// <summary>1 when a merge result must be activated before use.</summary>
    int Unlock { get; }

    /// <summary>The seconds from activation until the element is ready.</summary>
    int LockTime { get; }

    /// <summary>The experience for making the element.</summary>
    int UserExp { get; }
}
