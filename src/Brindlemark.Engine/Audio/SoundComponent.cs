namespace Brindlemark.Engine;

/// <summary>Plays sounds by address in named groups, and knows each by a serial id from the moment it is asked for.</summary>
public sealed class SoundComponent
{
    private static readonly EngineLocal<SoundComponent> Local = new(() => new SoundComponent());

    private readonly List<SoundGroup> groups = [];
    private readonly Dictionary<int, (string Address, PlaySoundParams Settings)> loading = [];
    private int lastSerialId;

    public SoundComponent()
    {
        GameEngine.Current.On(FramePhase.Framework, Update);
        GameEngine.Current.Disposed += () => StopAll();
    }

    /// <summary>Raised when a sound has loaded and begins.</summary>
    public event Action<SoundAgent>? Started;

    public static SoundComponent Current => Local.Value;

    /// <summary>The world point from which placed sounds are heard.</summary>
    public Vector2 Listener { get; set; }

    public SoundGroup AddSoundGroup(string name, int agentCount)
    {
        groups.Add(new SoundGroup(name, agentCount));
        return groups[^1];
    }

    public SoundGroup? GetSoundGroup(string? name) => groups.Find(group => group.Name == name);

    /// <summary>Asks for a sound, which starts once it has loaded. The answer is its serial id, a positive number.</summary>
    public int PlaySound(string address, string groupName, PlaySoundParams? settings = null)
    {
        var group = GetSoundGroup(groupName) ?? throw new ArgumentException($"There is no sound group '{groupName}'.", nameof(groupName));
        settings ??= new PlaySoundParams();
        if (!settings.Loop && loading.FirstOrDefault(request => request.Value == (address, settings)).Key is > 0 and var sameSound)
        {
            // Assets load one a frame: a hundred pieces that ring together would hold up the next form for seconds.
            return sameSound;
        }

        var serialId = ++lastSerialId;
        loading.Add(serialId, (address, settings));
        AssetCatalog.Current.Loader.LoadAsset(
            address,
            asset => Start(serialId, address, (AudioClip)asset, group, settings),
            problem =>
            {
                loading.Remove(serialId);
                Log.Warning($"The sound '{address}' cannot be played: {problem}");
            });
        return serialId;
    }

    /// <summary>Stops a sound, or keeps it from starting. False when the id names none that loads or plays.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0)
    {
        var agent = AllPlaying().FirstOrDefault(agent => agent.SerialId == serialId);
        agent?.Stop(fadeOutSeconds);
        return loading.Remove(serialId) || agent is not null;
    }

    public void StopAll(float fadeOutSeconds = 0)
    {
        loading.Clear();
        foreach (var agent in AllPlaying())
        {
            agent.Stop(fadeOutSeconds);
        }
    }

    private IEnumerable<SoundAgent> AllPlaying() => groups.SelectMany(group => group.Playing);

    private void Start(int serialId, string address, AudioClip clip, SoundGroup group, PlaySoundParams settings)
    {
        if (loading.Remove(serialId) && group.TryMakeRoom(settings.Priority))
        {
            var agent = new SoundAgent(serialId, address, clip, group, settings, Listener);
            group.Agents.Add(agent);
            Started?.Invoke(agent);
        }
    }

    private void Update()
    {
        foreach (var group in groups)
        {
            foreach (var agent in group.Agents)
            {
                agent.Update(Time.UnscaledDeltaTime, Listener);
            }

            group.Agents.RemoveAll(static agent => agent.IsOver);
        }
    }
}
