namespace Brindlemark.Game;

public abstract partial class Element
{
    private const float UseEffectLingers = 1.5f;
    private const int UseEffectSizes = 2;
    private const float RainGrowthSeconds = 0.5f;

    private Animator? animator;
    private Animator? transAnimator;
    private Node? moveEffect;
    private Node? wonderEffect;
    private Node? useEffect;
    private Node? rainGrowthEffect;
    private ScheduledCall? rainGrowthHide;
    private ScheduledCall? mergeEffectHide;

    /// <summary>The merge glow, made at the element's first pop-in from a merge and played again at each later one.</summary>
    public Node? EffectMerge { get; set; }

    /// <summary>The opened bonus jar that shows in place of the picture for a moment.</summary>
    public ElementExtra? ElementExtra { get; private set; }

    /// <summary>Plays a clip on the picture, from its resting pose.</summary>
    public void PlayClip(Clip clip)
    {
        StopClip();
        animator ??= SpriteNode.Add(new Animator());
        animator.Origin = SpriteOriPos;
        animator.AddState(clip.Name, clip).Play(clip.Name);
    }

    /// <summary>Ends any clip and puts the picture back into its resting pose.</summary>
    public void StopClip()
    {
        animator?.Stop();
        SpriteNode.LocalPosition = SpriteOriPos;
        SpriteNode.Scale = 1;
        SpriteNode.Rotation = 0;
        SpriteRenderer.Alpha = 1;
    }

    /// <summary>Plays an effect once, at the element's foot and at its size.</summary>
    public Node PlayEffect(string name, float seconds = Effects.BurstSeconds) => Effects.PlayOnce(name, Node, scale: FootprintScale, seconds: seconds);

    /// <summary>Plays an effect once where the element stands, to outlast it.</summary>
    public Node PlayEffectOnSpot(string name, float seconds = Effects.BurstSeconds)
    {
        var effect = Effects.PlayOnce(name, Node.Parent, scale: FootprintScale, seconds: seconds);
        effect.Position = GetWorldPos();
        return effect;
    }

    /// <summary>Holds a new element back on its cells while the one that it replaces is still to be seen.</summary>
    public void ShowAfter(float seconds, Action appear)
    {
        Node.Active = false;
        Later(seconds, () =>
        {
            Node.Active = true;
            appear();
        });
    }

    /// <summary>Leaves a trail of sparkles until the running flight ends.</summary>
    public void ShowTrail()
    {
        moveEffect ??= Effects.Attach(Effects.Trail, Node);
        ReSetCurrentLayerEffect();
    }

    public void AppearAnimation() => PlayClip(ElementClips.Appear);

    /// <summary>Keeps the picture hidden while a merge's target vanishes, then pops it in.</summary>
    public void MergeAnimation() => PlayClip(ElementClips.MergePop);

    /// <summary>
    /// Bursts out of the cell at <paramref name="center"/> with sparkles, as everything that a merge makes does. The sparkles
    /// of a merge's results wait for the members to vanish; the jars that a merge rolls and a wonder's points have them at once.
    /// </summary>
    public void PopOutOf(Vector2Int center, bool glowAtOnce = false)
    {
        if (glowAtOnce)
        {
            PlayMergeEffect();
        }
        else
        {
            Later(ElementClips.PopDelay, PlayMergeEffect);
        }

        MergeShow(center);
        MergeAnimation();
    }

    private void PlayMergeEffect()
    {
        if (EffectMerge is not { IsAlive: true } effect)
        {
            EffectMerge = effect = Effects.Attach(Effects.Merge, Node, scale: FootprintScale);
        }

        effect.Active = false;
        effect.Active = true;
        mergeEffectHide?.Dispose();
        mergeEffectHide = Scheduler.After(Effects.BurstSeconds, () => effect.Active = false, effect);
    }

    public void GetAutoRewardEffect() => PlayClip(ElementClips.Squash);

    public void PlayRainLvUpDelelteAnim() => PlayClip(ElementClips.RainVanish);

    /// <summary>Pops the grown element in with a splash, which is made once and seen for half a second each time.</summary>
    public void PlayRainLvUpAppearAnim()
    {
        PlayClip(ElementClips.RainAppear);
        rainGrowthEffect ??= Effects.Attach(Effects.RainGrowth, Node);
        var effect = rainGrowthEffect;
        effect.Active = false;
        effect.Active = true;
        rainGrowthHide?.Dispose();
        rainGrowthHide = Scheduler.After(RainGrowthSeconds, () => effect.Active = false, effect);
    }

    /// <summary>Shows or hides the drops, steam or embers that play over a wonder.</summary>
    public void ShowIdleEffect(bool show)
    {
        if (show && wonderEffect is null && WonderEffects.For(SpriteName) is { } name)
        {
            wonderEffect = Effects.Attach(name, SpriteNode, AbovePosition(GetSpriteTopHeight() * 0.7f), FootprintScale);
        }

        wonderEffect?.Active = show;
    }

    /// <summary>
    /// Swirls magic round the <paramref name="element"/> that this one is being used on. The swirl comes in the sizes of the
    /// footprints up to two by two; a larger element gets none.
    /// </summary>
    public void ShowUseEffect(Element element)
    {
        element.useEffect?.Destroy();
        element.useEffect = element.Width <= UseEffectSizes && element.Height <= UseEffectSizes
            ? Effects.Attach(Effects.ToolUse, element.Node, scale: element.FootprintScale)
            : null;
    }

    /// <summary>Takes the swirl round <paramref name="element"/> away a while after <paramref name="delay"/> seconds.</summary>
    public void HideUseEffect(Element element, float delay = 0) => element.useEffect?.Destroy(delay + UseEffectLingers);

    /// <summary>Shows an opened jar in place of the picture, or with none the picture again.</summary>
    public void SetSpriteActive(ElementExtra? elementExtra)
    {
        SpriteNode.Active = elementExtra is null;
        ElementExtra?.Node.Active = false;
        ElementExtra = elementExtra;
        elementExtra?.Node.SetParent(Node);
        elementExtra?.Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>How much larger than on a single cell an effect has to be.</summary>
    protected float FootprintScale => (Width + Height) / 2f;

    /// <summary>Plays a clip on the whole element, alongside whatever its picture plays.</summary>
    protected void PlayTransition(Clip clip)
    {
        transAnimator ??= Node.Add(new Animator());
        transAnimator.AddState(clip.Name, clip).Play(clip.Name);
    }

    private void EndTrail()
    {
        if (moveEffect is not null)
        {
            // The trail ends where the landing begins.
            moveEffect.Destroy();
            moveEffect = null;
            PlayEffect(Effects.Landing);
        }
    }
}
