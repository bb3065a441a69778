/*
 * Shows one element of the collection book and pays out its discovery gift. UpdateUI draws a row
 * from the discovery data in LGlobaData: no record means locked and grey, and a record in the
 * RewardWaiting state also shows the gift. Tapping the gift marks it taken, grants the rewards
 * listed in the config, then plays the farewell animation. Entries are reused for other rows, so
 * UpdateUI also has to stop whatever animation the last row left running. Subclasses supply the
 * tap and may react to each grant.
 */
namespace Brindlemark.Game;

/// <summary>One element in the book: grey until it is discovered, then with a gift that can be taken once.</summary>
public abstract class DiscoveryEntry : Component
{
    /// <summary>
    /// The size of a grid cell, by which ChainCard places entries and works out its height.
    /// </summary>
    public static readonly Vector2 Pitch = new(144, 166);

    private const float SlotSize = 118;
    private const float SlotY = 20;
    private const float FadeSeconds = 0.2f;
    private const float EffectSeconds = 2;

    private static readonly Color Undiscovered = Color.White.WithAlpha(0.55f);
    private static readonly Clip Beckon = new Clip("beckon", 1.6f, loop: true)
        .Rotation("", (0, 0), (0.12f, 11), (0.28f, -9), (0.44f, 6), (0.6f, 0));
    private static readonly ParticleRecipe Burst = Particles.Stars with { Size = (0.25f, 0.45f), Speed = (2, 4), Gravity = 4 };

    private Image backdrop = null!;
    private Image picture = null!;
    private Node lockMark = null!;
    private Node arrow = null!;
    private Node rays = null!;
    private GroupAlpha gift = null!;
    /// <summary>
    /// The burst of the last claim; it may be destroyed already while this still refers to it,
    /// hence the IsAlive test in LightUp.
    /// </summary>
    private Node? effect;

    public ElementRow? Row { get; private set; }

    public bool IsDiscovered => Row is not null && GameEntry.LGlobaData.EntryOf(Row) is not null;

    protected static DiscoverForm? Book => GameEntry.UI.GetUIForm<DiscoverForm>();

    /// <summary>The square behind the picture, on whose corners the marks sit.</summary>
    protected Node Slot => backdrop.Node;

    protected Label NameText { get; private set; } = null!;

    /// <summary>How far a claimed gift fades before it goes.</summary>
    protected virtual float FadedAlpha => 0;

    /// <summary>
    /// False also for an element that has no record, that is, one not yet discovered.
    /// </summary>
    public static bool HasReward(ElementRow row) => GameEntry.LGlobaData.EntryOf(row)?.state == DiscoverData.RewardWaiting;

    /// <summary>Shows a row, leaving nothing of the one shown before.</summary>
    public virtual void UpdateUI(ElementRow row, bool isLast, bool endsLine)
    {
        // Set before anything else, because IsDiscovered reads it.
        Row = row;
        var isDiscovered = IsDiscovered;
        NameText.SetLocalizationText(row.NameId);
        NameText.Color = isDiscovered ? Palette.Text : Palette.SoftText;
        picture.Sprite = Kit.Sprite(row.UiSprite);
        picture.Filter = isDiscovered ? SpriteFilter.None : SpriteFilter.Gray;
        picture.Color = isDiscovered ? Color.White : Undiscovered;
        // The last row of a chain gets the gold slot even while it is undiscovered.
        backdrop.Sprite = Kit.Sprite(isLast ? "ui_slot_gold" : isDiscovered ? "ui_slot" : "ui_well");
        lockMark.Active = !isDiscovered;
        rays.Active = isLast;
        // Points to the next entry, so it is left out at the end of a line and of the chain.
        arrow.Active = !isLast && !endsLine;

        effect?.Destroy();
        // Tweens must stop before scale and alpha are reset. A fade still running from a claim
        // would otherwise go on changing the alpha and, when complete, hide the gift of the new
        // row.
        gift.KillTweens();
        gift.Node.KillTweens();
        gift.Node.Scale = gift.Alpha = 1;
        // Decides last whether the restored gift is seen at all.
        gift.Shown(HasReward(row));
    }

    protected override void OnCreate()
    {
        Node.Sized(SlotSize + 8, Pitch.Y - 8);
        backdrop = Kit.Slot(Node, "Slot", SlotSize, SlotSize).At(0, SlotY).Require<Image>();
        rays = Kit.Rays(Slot, SlotSize, "MaxLevelEffect").Node;
        rays.Require<Image>().Color = Color.White;
        picture = Kit.Icon(Slot, "Icon", null, SlotSize - 18);
        lockMark = Kit.Icon(Slot, "UnlockIcon", "icon_lock", 32).At(Anchor.BottomRight, -16, 17).Node;
        arrow = Kit.Picture(Node, "Point", "book_arrow").At(Pitch.X / 2, SlotY).Node;
        NameText = Kit.Name(Node, "Name", fontSize: 16).Sized(Pitch.X - 8, 40).At(0, -60);
        // The whole entry takes taps through OnTap; the gift has its own pressable on top, which
        // claims.
        Kit.Pressable(Node, OnTap);

        var button = new Node("RewardButton", Slot).Sized(72, 72).At(Anchor.BottomRight, -26, 28);
        Kit.Picture(button, "Glow", "fx_glow").Sized(110, 110).Color = Palette.Gold;
        Kit.Icon(button, "Gift", "icon_gift", 60).Node.Add(Animator.Autoplay(Beckon));
        // The alpha group covers glow and gift together, so one fade takes both.
        gift = Kit.Pressable(button, OnGetRewardButtonClick).Node.Add<GroupAlpha>();
    }

    protected abstract void OnTap();

    /// <summary>
    /// Called once per granted reward, after it has been added; does nothing unless overridden.
    /// </summary>
    protected virtual void OnGranted(RewardType type, int count)
    {
    }

    // The reward is paid in the same call that marks it taken, so that neither a quit nor a scroll can come between.
    protected void OnGetRewardButtonClick()
    {
        // The gift stays on screen while it fades, so a second tap can arrive; by then the state
        // is no longer RewardWaiting and nothing is paid twice.
        if (Row is null || !HasReward(Row))
        {
            return;
        }

        Book?.OnCloseSetIconPanel();
        GameEntry.LGlobaData.GetDiscoverReward(Row);
        // Every element pays the same configured list. Rewards are split by ';' and fields by '|',
        // so "1|5;2|10" grants 5 of type 1 and 10 of type 2. A piece with fewer than two fields is
        // skipped, and fields after the second are ignored.
        foreach (var reward in CellText.Split(Tables.Config[ConfigId.CollectionReward].Data, ';'))
        {
            if (reward.Split('|') is [var type, var count, ..])
            {
                Grant((RewardType)CellText.Int(type), CellText.Int(count));
            }
        }

        Celebrate();
    }

    private void Grant(RewardType type, int count)
    {
        // The entry's node is passed along as the place the reward comes from.
        UserDataManager.Instance.AddReward(type, count, Node, bIsUITrans: true);
        OnGranted(type, count);
    }

    private void Celebrate()
    {
        GameEntry.Sound.PlayUISound(UiSound.DiscoveryReward);
        // Hides the gift once faded, even where a subclass stops the fade above 0.
        gift.FadeTo(FadedAlpha, FadeSeconds).OnComplete(() => gift.Shown(false));
        // Shrinks, springs back and swells in 0.1 + 0.05 + 0.05 seconds, the same 0.2 as the fade.
        // LightUp comes after 0.15.
        Tween.Sequence(gift.Node)
            .Append(gift.Node.ScaleTo(0.7f, 0.1f))
            .Append(gift.Node.ScaleTo(1, 0.05f))
            .AppendCallback(LightUp)
            .Append(gift.Node.ScaleTo(1.3f, 0.05f));
    }

    /// <summary>The light comes as the gift springs back; a claim whose light still burns adds none.</summary>
    private void LightUp()
    {
        if (effect is { IsAlive: true })
        {
            return;
        }

        effect = new Node("Claimed", Slot).Add(new ParticleEmitter(Burst)).Node;
        // Removes the burst after 2 seconds unless UpdateUI destroys it sooner for another row.
        effect.Destroy(EffectSeconds);
    }
}
