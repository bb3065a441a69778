namespace Brindlemark.Game;

/// <summary>A reward bubble over the board. It changes its saved record in place, so nothing is ever copied back.</summary>
public sealed partial class BubbleData : Component
{
    private const float LargeClickRange = 2.5f;
    private const float SmallClickRange = 1.1f;
    private const float BurstSeconds = 2;

    private static readonly EngineLocal<List<BubbleData>> Live = new(() => []);

    private float clickRange;
    private Sequence? seqMove;

    /// <summary>The bubbles that can be picked, oldest first.</summary>
    public static IReadOnlyList<BubbleData> BubbleDatas => Live.Value;

    public BubbleInfo Info { get; private set; } = new();

    /// <summary>The bubble at a world point; where several overlap, the newest, which is drawn in front.</summary>
    public static BubbleData? GetBubbleData(Vector3 position) =>
        Live.Value.FindLast(bubble => Vector3.Distance(bubble.Node.Position, position) <= bubble.clickRange);

    /// <summary>Binds the record and draws it. False when it has nothing to show.</summary>
    public bool SetBubbleInfo(BubbleInfo bubbleInfo)
    {
        Info = bubbleInfo;
        clickRange = bubbleInfo.bubbleType == BubbleInfo.Small ? SmallClickRange : LargeClickRange;
        bubbleInfo.RewardInfos.ForEach(CountBuildingAsOwned);
        return DrawIcons();
    }

    public void OnFingerDown() => GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.BubbleTapped, ""));

    /// <summary>Remembers where the bubble has been dragged.</summary>
    public void ResetPos() => Info.pos = Node.Position;

    public void PlayAni() => view.PlayShake();

    /// <summary>Lets out the first entry, as much of it as finds room, and bursts when nothing is left.</summary>
    public void PutElements()
    {
        if (Info.RewardInfos is [var first, ..])
        {
            var cell = Map.WorldPosToCellPos(Node.Position);
            while (first.RewardCount > 0 && BubbleRelease.TryPlaceOne(first, cell))
            {
                first.RewardCount--;
            }

            if (first.RewardCount <= 0)
            {
                Info.RewardInfos.Remove(first);
            }
        }

        if (Info.RewardInfos.Count == 0)
        {
            Burst();
        }
        else
        {
            DrawIcons();
            PlayAni();
        }

        GameEntry.Sound.PlayUISound(UiSound.Bubble);
    }

    /// <summary>Floats to the middle of the screen, and on to the newest area when there is no board in the middle.</summary>
    public void MoveToScreenCenter(Action? callback = null)
    {
        seqMove?.Kill();
        seqMove = Tween.Sequence(Node);
        var center = Screen.FormToWorld(Vector2.Zero);
        if (Map.Instance.HaveCell(Map.WorldPosToCellPos(center)))
        {
            seqMove.Append(Node.MoveTo(center, 0.5f));
        }
        else
        {
            seqMove.Append(Node.MoveTo(center, 0.2f)).AppendInterval(0.2f)
                .Append(Node.MoveTo(CurrentAreaPoint() ?? center, 0.5f).SetEase(Ease.InQuart));
        }

        seqMove.OnComplete(callback);
    }

    protected override void OnDestroy() => Live.Value.Remove(this);

    /// <summary>The camera point of the newest open area; none when the saved area count names no area.</summary>
    private static Vector3? CurrentAreaPoint()
    {
        if (Tables.Area.Find(UserDataManager.Instance.UnLockedAra - 1) is not { } area)
        {
            return null;
        }

        var point = (CellText.IsNone(area.CameraPosition) ? area.PointsCameraPosition : area.CameraPosition).Split('_');
        return new Vector3(CellText.Float(point[0]), CellText.Float(point[1]), 0);
    }

    /// <summary>A workshop that has stood on the board still counts as owned while it waits in a bubble.</summary>
    private void CountBuildingAsOwned(ShopRewardInfo entry)
    {
        if (entry.Kind == ItemType.ElementItem && entry.AlreadyGet()
            && Tables.ElementItem.Find(entry.RewardId) is { IsLastLevel: true, Wonder: > 0 } workshop)
        {
            ElementFunctionBuliding.AddOwned(workshop);
            GameEntry.Event.Fire(this, new GetFunctionElementEventArgs());
        }
    }

    private bool DrawIcons() => view.Show(Enumerable.Reverse(Info.RewardInfos));

    private void Burst()
    {
        seqMove?.Kill();
        Live.Value.Remove(this);
        GameEntry.User.shopedBubbles.Remove(Info);
        ShowBurst();
        Node.Destroy(BurstSeconds);
    }
}
