namespace Brindlemark.Game;

/// <summary>The animations of a producer's picture; see <see cref="ElementClips"/>.</summary>
public static class ProducerClips
{
    /// <summary>When a withering plant is at its lowest, and takes its withered picture.</summary>
    public const float WitherLow = 0.45f;

    /// <summary>When <see cref="ElementClips.Renew"/> hides the picture altogether.</summary>
    public const float RenewHidden = 0.5f;

    /// <summary>How long an upgraded wonder still shows.</summary>
    public const float UpgradeSeconds = 0.77f;

    private const string Self = "";
    private const float ActivatingSeconds = 2;

    public static readonly Clip Wither = new Clip("vfx_element_activating_zhiwu_kuwei")
        .Rotation(Self, (0, 0), (0.1f, 5), (0.22f, -5), (WitherLow, 0))
        .ScaleY(Self, (0, 1), (0.2f, 1.05f), (WitherLow, 0.72f), (0.7f, 1.04f), (0.9f, 1));

    /// <summary>A spent crop sinks into its bed.</summary>
    public static readonly Clip Wilt = new Clip("wilt")
        .Rotation(Self, (0, 0), (0.1f, 5), (0.22f, -5), (0.4f, 0))
        .ScaleY(Self, (0.3f, 1), (0.9f, 0.55f))
        .Alpha(Self, (0.7f, 1), (1, 0));

    public static readonly Clip Uproot = new Clip("vfx_element_activating_zhiwu_kuwei xiaoshi")
        .Y(Self, (0, 0), (0.3f, 0.5f))
        .Scale(Self, (0, 1), (0.1f, 1.12f), (0.35f, 0));

    /// <summary>A resource building under the hammer.</summary>
    public static readonly Clip Struck = new Clip("struck", length: 0.8f, loop: true)
        .Rotation(Self, (0.5f, 0), (0.56f, 3.5f), (0.65f, -2.5f), (0.73f, 1), (0.8f, 0));

    public static readonly Clip Crumble = new Clip("crumble").Scale(Self, (0.1f, 1), (0.4f, 0.2f)).Alpha(Self, (0.1f, 1), (0.6f, 0));

    /// <summary>For the whole element, not its picture.</summary>
    public static readonly Clip ChestAppear = new Clip("chest_appear").Scale(Self, (0, 0.4f), (0.3f, 1.1f), (0.4f, 1));

    public static readonly Clip Rattle = new Clip("rattle", length: 0.6f, loop: true)
        .Rotation(Self, (0, 0), (0.07f, 6), (0.18f, -6), (0.29f, 4), (0.4f, 0))
        .Y(Self, (0, 0), (0.12f, 0.12f), (0.26f, 0));

    public static readonly Clip ChestVanish = new Clip("chest_vanish")
        .Scale(Self, (0, 1), (0.1f, 1.2f), (0.5f, 0))
        .Alpha(Self, (0.1f, 1), (0.5f, 0));

    public static readonly Clip UpgradeOut = new Clip("upgrade_out")
        .Scale(Self, (0.5f, 1), (0.59f, 1.2f), (UpgradeSeconds, 0.8f))
        .Alpha(Self, (0.59f, 1), (UpgradeSeconds, 0));

    public static readonly Clip UpgradeIn = new Clip("upgrade_in")
        .Scale(Self, (0, 0.4f), (0.18f, 1.06f), (0.3f, 0.95f), (0.49f, 1.02f), (0.69f, 1))
        .Alpha(Self, (0, 0), (0.18f, 1));

    /// <summary>A wonder rocks after a tap charge and comes to rest 2 s later; each further tap starts it again.</summary>
    public static readonly Clip Activating = new Clip("huangdong", ActivatingSeconds)
        .Rotation(Self, (0, 0), (0.08f, 6), (0.2f, -5), (0.32f, 3), (0.44f, -2), (0.62f, 2), (0.85f, -1.5f), (1.1f, 1),
            (1.4f, -0.6f), (1.7f, 0.3f), (ActivatingSeconds, 0));

    /// <summary>How many pictures the rumbling copy of a volcano holds, one for each level that erupts.</summary>
    public const int VolcanoPictures = 5;

    /// <summary>A volcano draws breath, and bursts at 0.4 s: the same on each picture of its rumbling copy.</summary>
    public static readonly Clip VolcanoQuake = Enumerable.Range(1, VolcanoPictures).Select(VolcanoPicture).Aggregate(
        new Clip("huoshan_doudong"),
        (clip, picture) => clip
            .ScaleX(picture, (0, 1), (0.32f, 1.14f), (0.44f, 0.9f), (0.62f, 1.04f), (0.8f, 1))
            .ScaleY(picture, (0, 1), (0.32f, 0.82f), (0.44f, 1.16f), (0.62f, 0.96f), (0.8f, 1))
            .Rotation(picture, (0.5f, 0), (0.6f, 2), (0.72f, -2), (0.84f, 1.5f), (0.96f, -1), (1.1f, 0)));

    /// <summary>The picture of the rumbling copy that a level shows; it is that level's own.</summary>
    public static string VolcanoPicture(int number) => $"element_wonder_volcano_{number}";
}
