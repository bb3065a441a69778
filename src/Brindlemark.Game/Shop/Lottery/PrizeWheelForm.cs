/*
 * Spins a wheel to a prize that is drawn by weight before the wheel moves. OnOpen lays a label on
 * the wheel for each prize row. OnClickGoBtn draws the prize, puts its energy on hold and starts
 * the spin, whose completion calls Pay. Pay notes the gift's hour if the form was opened with one,
 * grants the held reward and leaves for the energy shop.
 */
namespace Brindlemark.Game;

/// <summary>A wheel that spins to an energy prize, and then leads to the energy shop. It may be opened with the gift's hour.</summary>
public sealed class PrizeWheelForm : UGuiForm
{
    /// <summary>The fields painted on the wheel.</summary>
    public const int Fields = 8;

    private const float FieldDegrees = 360f / Fields;
    private const float SpinDegrees = 3600;
    private const float SpinSeconds = 5;

    private static readonly Curve SpeedCurve = Curve.Smooth((0, 0), (0.1f, 0.1f), (0.45f, 0.75f), (0.75f, 0.96f), (1, 1));

    private Node rollBoard = null!;
    private TextButton goButton = null!;
    private Tween? spin;
    private int? giftHour;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 600, 630, TextId.WheelTitle, Leave).Node;
        rollBoard = Kit.Icon(dialog, "RollBoard", "ui_prize_wheel", 430).At(0, 24).Node;
        Kit.Icon(dialog, "Pointer", "ui_arrow", 60).At(0, 228);
        goButton = Kit.Button(dialog, "GoButton", TextId.WheelSpin, clicked: OnClickGoBtn).At(Anchor.Bottom, 0, 78);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but an int gives null, and Pay then records no gift.
        giftHour = userData as int?;
        goButton.Interactable = true;
        rollBoard.Rotation = 0;
        // Removes the labels of an earlier opening, which would otherwise pile up.
        rollBoard.DestroyChildren();
        foreach (var prize in Tables.EnergyFree)
        {
            var field = new Node("PrizeWheelItem", rollBoard) { Rotation = AngleOf(prize) };
            Kit.Heading(field, "Text", prize.EnertyReward.ToText(), 30).At(0, 152);
            Kit.Icon(field, "Icon", "icon_energy", 52).At(0, 104);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A spin that is cut short still stops on its prize; after a quit, the next start pays it.
        spin?.Kill(complete: !isShutdown);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Ids count from 1 clockwise or not as the board turns, 45 degrees apart: id 1 stands at 0, id
    /// 3 at 90.
    /// </summary>
    private static float AngleOf(DREnergyFree prize) => (prize.Id - 1) * FieldDegrees;

    private static void NoteGift(int hour)
    {
        const string Key = nameof(DataStoreKey.FreeLifeGiftPackageCount);
        GameEntry.Setting.SetObject<int[]>(Key, [.. GameEntry.Setting.GetObject<int[]>(Key) ?? [], hour]);
        GameEntry.User.receiveLifeTime = TimerHelper.Instance.GetServerTimeLocal();
        GameEntry.User.receiveLifeClock = hour;
    }

    private void OnClickGoBtn()
    {
        var prize = REnertyFreeLogic.GetRandomValue();
        goButton.Interactable = false;
        // Held before the spin starts, so that the prize is already recorded if the game quits
        // while the wheel turns.
        HoldRewards(PendingRewards.Hold(
            [new RewardEntry(ItemType.Life, 0, prize.EnertyReward)], (reward, _) => GameEntry.User.AddPower(reward.Count)));
        // Ten full turns less the prize's own angle: for id 3 the board stops at 3600 - 90 = 3510,
        // which brings the field at 90 back to the top, under the pointer.
        spin = Tween.Number(0, SpinDegrees - AngleOf(prize), SpinSeconds, angle => rollBoard.Rotation = angle, rollBoard)
            .SetEase(SpeedCurve)
            .OnComplete(Pay);
    }

    private void Pay()
    {
        // Cleared before Leave closes the form, so that OnClose finds no spin to complete.
        spin = null;
        if (giftHour is { } hour)
        {
            NoteGift(hour);
        }

        GrantRewards();
        Leave();
    }

    private void Leave()
    {
        Close();
        GameEntry.UI.OpenUIForm(UIFormId.LifeShopForm);
    }
}
