namespace Brindlemark.Game;

/// <summary>The small button over an element that the player no longer needs. A tap removes the element without asking.</summary>
public sealed class SaleTipForm : Component, IHitFilter
{
    /// <summary>With more than this many of a chain's highest mergeable level, its lower levels are spare.</summary>
    private const int EnoughOfLast = 2;

    /// <summary>A tip is a small thing beside the element it tells about; a full island may show dozens.</summary>
    private const float TipScale = 0.6f;

    /// <summary>Enough to see that the tip is not part of the picture, and quiet enough to be passed over.</summary>
    private const float TipAlpha = 0.85f;

    private static readonly Clip Bob = new Clip("bob", loop: true).Y("SaleButton", (0, 0), (2, 50), (4, 0));

    /// <summary>The tip counts in units this much finer than its picture's pixels, so that its bob of 50 stays a small one.</summary>
    private const float UnitsPerPixel = 5;

    /// <summary>How far the tip stands over the top of its element's picture, in the picture's pixels.</summary>
    private const float Clearance = 30;

    private Element? element;
    private Node? content;

    /// <summary>The highest level of the element's chain that can still merge, or -1.</summary>
    private int lastId = -1;

    public void Init(Element owner)
    {
        element = owner;
        lastId = owner is ElementItem { Row: DRElementItem item }
            ? Tables.ElementItem.Rows.LastOrDefault(row => row.Type == item.Type && !row.IsLastLevel)?.Id ?? -1
            : -1;
        CheckShow();
    }

    public void CheckShow()
    {
        if (element is not null && IsAtRest(element) && (IsReplacedByBuilding(element) || IsSpare(element)))
        {
            Show(element);
        }
        else
        {
            Hide();
        }
    }

    public void Hide() => Node.Active = false;

    /// <summary>A press meant for a bubble must not remove what lies beneath it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => BubbleData.GetBubbleData(Screen.ScreenToWorld(screenPoint)) is null;

    // A producer at work keeps its tip, whose tap calls the worker back; one with its reward waiting does not, as the tip
    // would stand on the reward mark.
    private static bool IsAtRest(Element element) =>
        element is { IsAlive: true, IsMergeShow: false, Selected: false, Cell: { IsLock: false } cell, ElementState: not ElementState.RewardNotGet }
        && cell.IsShow() && !Map.Instance.PlayCloudAni;

    private static bool IsReplacedByBuilding(Element element) => ElementFunctionBuliding.HasElementFunctionBuilding.Any(building =>
        element.Row switch
        {
            DRElementItem item => building.Type == item.Type,
            DRElements resource => building.Id == resource.UnlockSell,
            DRElementCrop crop => building.Id == crop.UnlockSell,
            _ => false,
        });

    private bool IsSpare(Element item) =>
        item.ElementId != lastId
        && Map.Instance.GetElements(ElementType.ElementItem, lastId)?
            .Count(last => last is { IsOnBoard: true, IsLock: false, ElementState: ElementState.None }) > EnoughOfLast;

    private void Show(Element owner)
    {
        content ??= BuildContent();
        Node.Position = owner.GetWorldPos() + new Vector3(0, (owner.GetSpriteTopPixels() + Clearance) / Sprite.PixelsPerUnit, 0);
        Node.Active = true;
    }

    // Most tips never show, so their look is made only when one does.
    private Node BuildContent()
    {
        Node.Scale = TipScale;
        var canvas = Kit.WorldCanvas("Content", Node, order: 1);
        canvas.Scale /= UnitsPerPixel;
        canvas.Add(new GroupAlpha { Alpha = TipAlpha });
        var button = Kit.Picture(canvas, "SaleButton", "ui_mark_sale").Sized(88, 88);
        button.Node.Scale = UnitsPerPixel;
        button.Node.Pivot = Anchor.Bottom;
        button.At(0, 0).RaycastTarget = true;
        Kit.Icon(button.Node, "Icon", "icon_trash", 46).At(0, 5);
        Kit.Pressable(button.Node, OnClickSale);
        return canvas.Add(Animator.Autoplay(Bob)).Node;
    }

    private void OnClickSale() => ElementRemoval.Remove(element!);
}
