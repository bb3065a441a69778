namespace Brindlemark.Game;

/// <summary>
/// The short animations of an element's picture, which turns and scales about its foot. See <see cref="Element.PlayClip"/>.
/// </summary>
public static class ElementClips
{
    /// <summary>How long a merge's results stay hidden while its target vanishes.</summary>
    public const float PopDelay = VanishSeconds - 0.05f;

    private const float VanishSeconds = 0.16f;
    private const float LiftHeight = 0.55f;
    private const float LiftScale = 1.12f;
    private const string Self = "";

    /// <summary>A nod when the element is touched.</summary>
    public static readonly Clip Touch = new Clip("touch").Bounce(0.09f);

    public static readonly Clip PickUp = new Clip("pick_up")
        .Y(Self, (0, 0), (0.1f, LiftHeight + 0.08f), (0.18f, LiftHeight))
        .Scale(Self, (0, 1), (0.1f, LiftScale + 0.05f), (0.18f, LiftScale));

    public static readonly Clip PutDown = new Clip("put_down")
        .Y(Self, (0, LiftHeight), (0.1f, 0))
        .ScaleX(Self, (0, LiftScale), (0.08f, 1), (0.16f, 1.14f), (0.27f, 0.96f), (0.38f, 1))
        .ScaleY(Self, (0, LiftScale), (0.08f, 1.08f), (0.16f, 0.84f), (0.27f, 1.05f), (0.38f, 1));

    /// <summary>The target of a merge swallows the others.</summary>
    public static readonly Clip Vanish = new Clip("vfx_element_activating_sprite_xiaoshi")
        .Scale(Self, (0, 1), (0.05f, 1.25f), (VanishSeconds, 0));

    public static readonly Clip Appear = Pop("vfx_element_activating_Sprite", 0);

    /// <summary>What a merge makes comes in half seen and takes half a second to show fully.</summary>
    public static readonly Clip MergePop = Pop("merge_pop", PopDelay, fadeSeconds: 0.5f);

    public static readonly Clip Squash = new Clip("squash")
        .ScaleX(Self, (0, 1), (0.06f, 1.25f), (0.14f, 0.95f), (0.21f, 1.03f), (0.28f, 0.97f), (0.35f, 1));

    /// <summary>A shiver, for a producer that gives something.</summary>
    public static readonly Clip Shake = new Clip("shake")
        .Rotation(Self, (0, 0), (0.08f, 6), (0.2f, -5), (0.32f, 3), (0.44f, -1.5f), (0.55f, 0))
        .Bounce(0.08f);

    /// <summary>A merge item sheds its lock; its colours return at 0.3 s.</summary>
    public static readonly Clip Unlock = new Clip("unlock")
        .Scale(Self, (0, 1), (0.1f, 1.2f), (0.3f, 0.5f), (0.6f, 1.3f), (0.8f, 1))
        .Alpha(Self, (0.1f, 1), (0.3f, 0), (0.5f, 1));

    /// <summary>The picture shrinks away and returns; it may change at 0.5 s.</summary>
    public static readonly Clip Renew = new Clip("renew")
        .Scale(Self, (0, 1), (0.5f, 0), (1, 1))
        .Alpha(Self, (0, 1), (0.5f, 0), (1, 1));

    public static readonly Clip Dissolve = new Clip("vfx_element_boliguan_xiaoshi").Scale(Self, (0, 1), (0.12f, 1.12f), (0.4f, 0));

    public static readonly Clip Collected = new Clip("collected")
        .Y(Self, (0, 0), (0.2f, 0.6f))
        .Scale(Self, (0, 1), (0.07f, 1.25f), (0.2f, 0));

    /// <summary>The magic book rises and is gone.</summary>
    public static readonly Clip Ascend = new Clip("ascend")
        .Y(Self, (0, 0), (0.9f, 1.3f))
        .Scale(Self, (0, 1), (0.7f, 1.25f), (1, 0));

    public static readonly Clip RainVanish = new Clip("vfx_element_activating_rain_seed up xiaoshi")
        .ScaleX(Self, (0, 1), (0.2f, 0.9f), (0.48f, 1.25f))
        .ScaleY(Self, (0, 1), (0.2f, 1.15f), (0.48f, 0.3f));

    public static readonly Clip RainAppear = Pop("vfx_element_activating_rain_seed up chuxian", 0);

    // The jar's clips play on the whole element.
    public static readonly Clip JarAppear = new Clip("vfx_element_boliguan_chuxian")
        .Y("Sprite/Front", (0.3f, 1.2f), (0.65f, 0))
        .Alpha("Sprite/Front", (0.3f, 0), (0.5f, 1));

    public static readonly Clip JarOpen = new Clip("vfx_element_boliguan_lingqu")
        .Rotation("Sprite", (0, 0), (0.1f, 5), (0.22f, -5), (0.34f, 4), (0.45f, 0))
        .Y("Sprite/Front", (0.4f, 0), (0.9f, 1.8f))
        .Alpha("Sprite/Front", (0.6f, 1), (0.9f, 0))
        .Alpha("Sprite/Back", (0.4f, 1), (0.8f, 0));

    private static Clip Pop(string name, float at, float fadeSeconds = 0.12f) => new Clip(name)
        .ScaleX(Self, (at, 0), (at + 0.01f, 0.4f), (at + 0.16f, 1.18f), (at + 0.3f, 1.06f), (at + 0.42f, 0.98f), (at + 0.54f, 1))
        .ScaleY(Self, (at, 0), (at + 0.01f, 0.4f), (at + 0.13f, 1.36f), (at + 0.3f, 0.88f), (at + 0.42f, 1.05f), (at + 0.54f, 1))
        .Y(Self, (at, 0), (at + 0.14f, 0.35f), (at + 0.28f, 0))
        .Alpha(Self, (at, 0.5f), (at + fadeSeconds, 1));

    private static Clip Bounce(this Clip clip, float depth) => clip
        .ScaleX(Self, (0, 1), (0.07f, 1 + depth), (0.18f, 1 - depth / 2), (0.3f, 1))
        .ScaleY(Self, (0, 1), (0.07f, 1 - depth), (0.18f, 1 + depth / 2), (0.3f, 1));
}
