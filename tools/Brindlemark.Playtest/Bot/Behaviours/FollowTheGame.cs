namespace Brindlemark.Playtest;

/// <summary>Gets through whatever holds the screen: it follows scenes and guides, takes what a form gives for free, and closes it.</summary>
internal sealed class FollowTheGame(GameDriver game, Hand hand)
{
    private const int AnswersEscape = 1;

    /// <summary>The buttons that cost neither diamonds nor a video.</summary>
    private static readonly string[] FreeButtons =
    [
        "ElementBoxRewardForm/OpenButton", "DailyTaskForm/getRewardBtn", "NewTaskForm", "TaskFinishForm", "UpgradeFinishForm/btClose",
        "DailyBonusForm/determineBtn", "LifeShopItem1/GetButton", "LifeLotteryForm/Take", "LifeLotteryForm/RewardItem_1",
    ];

    private readonly TutorialPlayer pupil = new(game) { Following = name => hand.Say($"follow {name}") };

    /// <summary>Whether the board takes no input now, or is about to be covered.</summary>
    public static bool IsLeading =>
        TutorialPlayer.IsGameLeading || TopForm is not null || MaskForm.Instance.IsShown || Tween.IsTweening(BoardCamera.Main.Node);

    public string Situation =>
        $"Forms: {string.Join(", ", game.OpenForms)}; guide step {NewUserGuideManager.Instance.CurrentGuideStep?.Id}; "
        + $"pop-up {UIFormStateManger.Instance.CurrState?.StateType}; mask {MaskForm.Instance.IsShown}.";

    private static UGuiForm? TopForm => FormManager.Current.OpenForms.OfType<UGuiForm>()
        .Where(form => form is not (MainForm or TaskForm or ElementInfoForm or TipForm or ToastForm or BubbleForm))
        .MaxBy(form => (form.Group.Depth, form.DepthInGroup));

    /// <summary>False when there is nothing to do but wait.</summary>
    public bool TryAct()
    {
        if (TopForm is not ExitTipForm && (game.IsInScene || NewUserGuideManager.Instance.IsProcessGuider || TopForm is GuiderForm))
        {
            return Obey();
        }

        if (TopForm is not { IsClosing: false } form)
        {
            return false;
        }

        var free = form.Node.ActiveDescendants().Prepend(form.Node).FirstOrDefault(IsFreeButton);
        if (free is not null)
        {
            hand.Say($"{form.Id}: {free.Name}");
            return hand.Tap(free);
        }

        if (form is NewTaskForm)
        {
            // Its card is flying to the list, and Escape would offer to quit.
            return false;
        }

        if (form.Request.BackKeyResponse != AnswersEscape)
        {
            return Obey();
        }

        hand.Say($"{form.Id}: Escape");
        hand.Escape();
        return true;
    }

    private static bool IsWaitingPassReward(Node node) => node.Get<PassRewardCell>() is not null && node.Child("CanReceive").Active;

    // A button that is scrolled out of its list, as a daily task's or a pass cell, still lies on the panel, which would take the
    // press; so the press has to land on the button itself.
    private static bool IsFreeButton(Node node) =>
        node.Get<Button>() is { Interactable: true }
        && (IsWaitingPassReward(node) || Array.Exists(FreeButtons, path => NodePath.Matches(node, path)))
        && Input.HitTest(Screen.BoundsOf(node).Center)?.IsWithin(node) == true;

    private bool Obey()
    {
        var hasActed = pupil.FollowOnce();
        if (hasActed)
        {
            hand.Pause();
        }

        return hasActed;
    }
}
