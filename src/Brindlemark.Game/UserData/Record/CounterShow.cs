namespace Brindlemark.Game;

/// <summary>Shows a stored change on its counter: the flight of the icons and the count-up that follows.</summary>
internal static class CounterShow
{
    private const float CountUpSeconds = 0.42f;

    public static MainForm? MainScreen => GameEntry.UI.GetUIForm(UIFormId.MainForm) as MainForm;

    /// <summary>
    /// Where icons of a kind fly to; none while the form with that counter is closed, or while the counter's system is locked
    /// and the counter does not show.
    /// </summary>
    public static Node? Anchor(ItemType type) => AnchorOf(type) is { } anchor && MainScreen?.IsLockedAway(anchor) != true ? anchor : null;

    private static Node? AnchorOf(ItemType type) => type switch
    {
        ItemType.Exp => MainScreen?.iLevel,
        ItemType.Coin => MainScreen?.coinIcon,
        ItemType.Diamond => MainScreen?.diamondIcon,
        ItemType.Life => MainScreen?.lifeIcon,
        ItemType.Tool => MainScreen?.toolIcon,
        ItemType.WonderPoint => MainScreen?.wonderPointIcon,
        ItemType.OrderScore => (GameEntry.UI.GetUIForm(UIFormId.OrderForm) as OrderForm)?.orderScoreIcon,
        _ => null,
    };

    public static Vector3? Origin(Node? source, bool isInUI) => source is null ? null : Origin(source.Position, isInUI);

    public static Vector3 Origin(Vector3 point, bool isInUI) => isInUI ? GlobalFunction.GetUIToWordPos(point) : point;

    /// <summary>Flies icons from a world point to their counter. Without an origin or a counter they arrive at once.</summary>
    public static void Fly(ItemType type, int amount, Vector3? origin, Action<int> arrive)
    {
        if (origin is { } start && Anchor(type) is { } anchor)
        {
            GameEntry.UtilityTools.PlayCurrencyAnimation(amount, type, start, anchor.Position, arrive, type != ItemType.Exp, false);
        }
        else
        {
            arrive(amount);
        }
    }

    /// <summary>As <see cref="Fly"/>, with the counter lifted above all forms until <see cref="ReturnCounter"/>.</summary>
    public static void FlyAboveForms(ItemType type, int amount, Vector3? origin, Action<int> arrive)
    {
        // Only a gain ends in a count-up, and only a count-up puts the counter back.
        if (amount > 0 && origin is not null && Anchor(type)?.Parent is { } counter)
        {
            counter.Active = false;
            UserResourceForm.Instance?.ShowResourceByType(type, counter);
        }

        Fly(type, amount, origin, arrive);
    }

    public static void ReturnCounter(ItemType type)
    {
        Anchor(type)?.Parent?.Active = true;
        UserResourceForm.Instance?.HideResourceByType(type);
    }

    /// <summary>
    /// Reports, step by step, how much of the amount is still to be shown. Callers take that off the stored value,
    /// so a counter ends on the truth even when the value changes again meanwhile.
    /// </summary>
    public static void CountUp(int amount, Action<float> showAllBut, Action? done = null, float delay = 0f) =>
        Tween.Number(amount, 0f, CountUpSeconds, showAllBut).SetDelay(delay).OnComplete(done);

    public static int Floor(int stored, float notShown) => Math.Max(0, stored - (int)MathF.Ceiling(notShown));

    public static int Round(int stored, float notShown) => Math.Max(0, stored - (int)MathF.Round(notShown));

    public static void PlaySound(bool play = true)
    {
        if (play)
        {
            GameEntry.Sound.PlayUISound(UiSound.CountUp);
        }
    }
}
