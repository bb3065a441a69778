namespace Brindlemark.Engine;

/// <summary>Sounds that share a volume and a mute switch, and of which only so many play at once.</summary>
public sealed class SoundGroup(string name, int agentCount)
{
    public string Name => name;

    /// <summary>Muted sounds play on unheard.</summary>
    public bool Mute { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The playing sounds, oldest first.</summary>
    public IReadOnlyList<SoundAgent> Playing => Agents;

    internal List<SoundAgent> Agents { get; } = [];

    /// <summary>Makes room for a sound if it can, giving up one that is already fading out before any other.</summary>
    internal bool TryMakeRoom(int priority)
    {
        if (Agents.Count < agentCount)
        {
            return true;
        }

        var weakest = Agents.Find(agent => agent.IsStopping) ?? Agents.MinBy(agent => agent.Settings.Priority);
        if (weakest is null || (!weakest.IsStopping && weakest.Settings.Priority > priority))
        {
            return false;
        }

        weakest.Stop(0);
        return Agents.Remove(weakest);
    }
}
