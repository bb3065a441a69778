namespace Brindlemark.Game;

/// <summary>The bobbing mark that shows a waiting reward and collects it when tapped. Its origin is its tip.</summary>
public sealed class RewardForm : Component
{
    private const string NormalBg = "ui_mark";
    private const string FullBg = "ui_mark_full";
    private const float Clearance = 0.1f;

    private static readonly Clip Bob = new Clip("bob", loop: true).Y("Bg", (0, 0), (2, 50), (4, 0));

    /// <summary>The mark counts in units this much finer than its picture's pixels, so that its bob of 50 stays a gentle one.</summary>
    private const float UnitsPerPixel = 3.125f;

    /// <summary>How fast a mark fades out under the main screen's pieces and back in the open, in alpha a second.</summary>
    private const float FadeSpeed = 8;

    private Element? element;

    /// <summary>An element that is held back, hidden, until the tap: a character's chest.</summary>
    private Element? rewardElement;

    private Node fullBadge = null!;
    private GroupAlpha group = null!;

    public Image Bg { get; private set; } = null!;

    public Image RewardIcon { get; private set; } = null!;

    private ElementKey? Reward => rewardElement is null ? RewardIcons.KeyOf(element?.GetFirstReward()) : rewardElement.Row.Key;

    /// <summary>Binds the mark to its producer, which shows and hides it.</summary>
    public void OpenForm(Element producer)
    {
        element = producer;
        ResetPosition();
    }

    /// <summary>Binds the mark to a new element, which stays hidden until the tap puts it on the board.</summary>
    public void OpenFormWithRewardElement(Element reward)
    {
        (element, rewardElement) = (null, reward);
        reward.Node.Active = false;
        RefreshRewardIcon();
    }

    public void RefreshRewardIcon()
    {
        RewardIcon.Sprite = RewardIcons.FindOrChest(Reward);
        ChangeBgSprite(Map.Instance.HasUnlockEmptyCell);
        ResetPosition();
    }

    /// <summary>Turns the mark red while its reward needs a cell and the board has none.</summary>
    public void ChangeBgSprite(bool hasEmptyCell)
    {
        var isStuck = !hasEmptyCell && (Reward is not { } key || GameEntry.UtilityTools.NeedCell(key.Kind));
        Bg.Sprite = Kit.Sprite(isStuck ? FullBg : NormalBg);
        fullBadge.Active = isStuck;
    }

    public void ResetPosition()
    {
        if (element is not null)
        {
            Node.LocalPosition = Node.LocalPosition with { Y = element.GetSpriteTopHeight() + Clearance };
        }
    }

    public void CloseForm()
    {
        Node.Active = false;
        element?.ElementState = ElementState.None;
        element?.OnRewardFormClose();
    }

    public void OnGetRewardButtonClick()
    {
        if (rewardElement is not null)
        {
            HandOut(rewardElement);
        }
        else if (element is not null)
        {
            element.GetReward();
        }
        else
        {
            Log.Error("rewardElement: element :");
        }
    }

    protected override void OnCreate()
    {
        Node.Scale = 0.01f / UnitsPerPixel;
        Node.Add(new Canvas { Space = CanvasSpace.World, Order = 2 });
        group = Node.Add<GroupAlpha>();
        Bg = Kit.Picture(Node, "Bg", NormalBg);
        Bg.Node.Scale = UnitsPerPixel;
        Bg.Node.Pivot = Anchor.Bottom;
        Bg.At(0, 0);
        RewardIcon = Kit.Icon(Bg.Node, "RewardIcon", null, 70).At(0, 8);
        fullBadge = Kit.Icon(Bg.Node, "Full", "icon_warning", 48).At(42, 44).Node;
        Bg.RaycastTarget = true;
        Kit.Pressable(Bg.Node, OnGetRewardButtonClick);
        Node.Add(Animator.Autoplay(Bob));
    }

    protected override void OnEnable()
    {
        GameEntry.Event.Subscribe<MapCellUpdateEventArgs>(MapCellUpdate);
        RefreshRewardIcon();
    }

    protected override void OnDisable() => GameEntry.Event.Unsubscribe<MapCellUpdateEventArgs>(MapCellUpdate);

    /// <summary>Half under a counter or the avatar, the mark would seem to be their badge: it goes until it is in the open.</summary>
    protected override void LateUpdate()
    {
        var bounds = Screen.BoundsOf(Bg.Node);
        var isCovered = HudCover.Overlaps(bounds) || (fullBadge.Active && HudCover.Overlaps(Screen.BoundsOf(fullBadge)));
        group.Alpha = Maths.Clamp01(group.Alpha + ((isCovered ? -1 : 1) * FadeSpeed * Time.DeltaTime));
        Bg.RaycastTarget = !isCovered;
    }

    private void MapCellUpdate(object? sender, MapCellUpdateEventArgs e) => ChangeBgSprite(e.HasEmptyCell);

    private void HandOut(Element reward)
    {
        if (Map.Instance.UnlockEmptyCells.Values.FirstOrDefault() is not { } cell)
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.BoardFull);
            return;
        }

        rewardElement = null;
        reward.Node.Active = true;
        Map.Instance.PutElementOnMap(reward, cell.CellPos);
        CloseForm();
        GameEntry.Event.Fire(this, new RewardFormEventArgs());
    }
}
