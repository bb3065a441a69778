namespace Brindlemark.Game;

public sealed partial class AreaLock
{
    private const float WonderCountSeconds = 1;
    private const float OrderCountSeconds = 2;
    private const float PaymentSeconds = 0.6f;

    /// <summary>The points are paid and still on their way to the gauge.</summary>
    private bool paying;

    private int Points => area?.Points ?? 0;

    private int OrderPoints => area?.OrderPoints ?? 0;

    /// <summary>The gauge's button: spends the points, or shows the player what is missing.</summary>
    public void OnClickPointBtn()
    {
        if (User.wonderPoint < Points || User.level < area?.UserLevel)
        {
            var missing = User.wonderPoint < Points ? ShowMainFormTipType.WonderPoint : ShowMainFormTipType.Level;
            GameEntry.Event.Fire(this, new ShowMainFormTipEventArgs(missing));
            return;
        }

        if (IsStillCountingUp())
        {
            ShowAllPoints();
            return;
        }

        if (!UserDataManager.Instance.PointBuyArea(Points, AreaId))
        {
            return;
        }

        paying = true;
        btnWonderPoint.Enabled = false;
        Areas.IsShowPointUnlockAniOver = false;
        figureUpdates?.Dispose();
        FlyPointsToGauge(() => StartRoutine(FinishPayment()));
    }

    private void FlyPointsToGauge(Action arrived)
    {
        if (GameEntry.UI.GetUIForm(UIFormId.MainForm) is not MainForm { wonderPointIcon: { } icon })
        {
            arrived();
            return;
        }

        var effect = Template.Named(WonderPointEffect).Instantiate(GlobalFunction.GetUIToWordPos(icon) with { Z = 0 }, Node);
        GameEntry.UtilityTools.PlayWonderPointAnimation(Points, effect, wonderGauge.Node.Position, arrived);
    }

    private IEnumerable<Wait> FinishPayment()
    {
        wonderGauge.Dissolve();
        yield return Wait.Seconds(PaymentSeconds);
        paying = false;
        Areas.IsShowPointUnlockAniOver = true;
        ShowUnlockAni();
    }

    private void OnRefreshUserWonderPoint()
    {
        wonderGauge.Node.Active = Points > 0 && (paying || !Areas.GetUserPointBuy(AreaId));
        RefreshUserWonderPoint(User.wonderPoint);
    }

    private void OnProgressRefreshUserWonderPoint() =>
        CountTo(
            User.wonderPoint, Points > 0 ? WonderCountSeconds : 0, RefreshUserWonderPoint, () => RefreshUserWonderPoint(User.wonderPoint));

    private void RefreshUserWonderPoint(float value)
    {
        if (paying || !Areas.IsCurrentLockArea(AreaId))
        {
            return;
        }

        wonderGauge.Show(value, (int)value, Points);
        if (value >= Points)
        {
            GlowIfAffordable();
        }
    }

    /// <summary>
    /// Whether the points suffice but the gauge has not said so yet, because they are still flying to it or counting up.
    /// The glow is what starts the guide that teaches the payment, and once paid the sign is gone, so it must come first.
    /// </summary>
    private bool IsStillCountingUp() =>
        !isAffordableShown && !paying && Areas.IsCurrentLockArea(AreaId) && Areas.CheckAreaLock(AreaId, AreaUnlockSubType.None);

    /// <summary>Ends the count at the record's figure, which makes the gauge glow; the next tap pays.</summary>
    private void ShowAllPoints()
    {
        isAffordableShown = true;
        count?.Kill();
        oriPoints = User.wonderPoint;
        RefreshUserWonderPoint(User.wonderPoint);
    }

    private void GlowIfAffordable()
    {
        if (Areas.CheckAreaLock(AreaId, AreaUnlockSubType.None))
        {
            isAffordableShown = true;
            wonderGauge.Glow();
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.AreaAffordable, AreaText));
        }
    }

    private void RefreshOrderAreaLockState()
    {
        board.Sprite = BoardArt.SpriteNamed("activity_sign");
        orderGauge.Node.Active = true;
        PlayOrderScoreAni(needAni: false);
    }

    private void PlayOrderScoreAni(bool needAni, Action? callback = null) =>
        CountTo(User.orderScore, needAni && OrderPoints > 0 ? OrderCountSeconds : 0, RefreshUserOrderScore, () =>
        {
            RefreshUserOrderScore(User.orderScore);
            callback?.Invoke();
        });

    /// <summary>Follows the record's own count up to the goal; reaching it is played by the area check.</summary>
    private void OnRefreshUserOrderScore()
    {
        if (User.orderScore < OrderPoints)
        {
            RefreshUserOrderScore(User.orderScore);
        }
    }

    private void RefreshUserOrderScore(float value)
    {
        oriPoints = (int)MathF.Ceiling(value);
        orderGauge.Show(value, oriPoints, OrderPoints);
        if (oriPoints >= OrderPoints)
        {
            orderGauge.Glow();
        }
    }
}
