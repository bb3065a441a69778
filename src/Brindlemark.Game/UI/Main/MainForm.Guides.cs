/*
 * Points a bobbing arrow at widgets when a guide or a tip asks for it, and takes up the order and
 * profile guides again when the form opens. Events name a target by hint type and path, or by
 * counter; ShowArrow clones the template made in Build into the target's holder node, and
 * HideArrow empties that holder. A target that is null or has no holder is passed over without an
 * error.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private const string ArrowHolderName = "SoftArrowNode";
    private const float ArrowBob = 40;
    private const float TipSeconds = 5;

    private void ListenToGuides()
    {
        Listen<ShowMainFormTipEventArgs>(ShowMainFormTip);
        Listen<OpenSoftGuiderEventArgs>(e => ShowArrow(ArrowTarget(e.Type, e.Param)));
        Listen<CloseSoftGuiderEventArgs>(e => HideArrow(ArrowTarget(e.Type, e.Param)));
    }

    /// <summary>
    /// Hints of a type other than Widget give null, which ShowArrow and HideArrow both ignore.
    /// </summary>
    private static Node? ArrowTarget(int hint, string path) => hint == SoftHint.Widget ? ShownPath.Find(path) : null;

    private static void HideArrow(Node? target) => target?.Find(ArrowHolderName)?.DestroyChildren();

    private void ShowArrow(Node? target)
    {
        if (target?.Find(ArrowHolderName) is not { } holder)
        {
            return;
        }

        // Clears the arrow of an earlier request, so that repeated requests for one target do not
        // stack arrows.
        holder.DestroyChildren();
        var arrow = softGuideArrow.Clone(holder);
        arrow.Active = true;

        // On this form: in front of the task list, which opens over it, but behind every dialog. Elsewhere: clear of a list's mask.
        arrow.Add(new Canvas { Order = target.IsWithin(Node) ? GroupDepthFactor / 2 : target.GetInParent<Canvas>()!.Order + 1 });

        var picture = arrow.Child("Img");
        // The tween's end is absolute, hence the sum: 40 above the start in one second, back in
        // the next, without end.
        picture.MoveLocalYTo(picture.LocalPosition.Y + ArrowBob, 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    private void ShowMainFormTip(ShowMainFormTipEventArgs tip)
    {
        var target = tip.Type == ShowMainFormTipType.Level ? levelIcon : wonderPointBtn;
        // A counter that is hidden gets no arrow.
        ShowArrow(target.ActiveInHierarchy ? target : null);
        ReactiveUtils.Delay(TipSeconds, () => HideArrow(target), showMask: true);
    }

    private void ResumeOrderGuide()
    {
        var guides = NewUserGuideManager.Instance;
        if (!UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Order))
        {
            return;
        }

        if (OrderManager.Instance.CurrentOrderState == CurrentOrderState.WaitRefresh)
        {
            guides.FinishGuide(GuideId.Orders);
        }
        else if (guides.IsGuideStep(GuideStepId.OpenOrders))
        {
            guides.FinishCurrentGuideStep();
        }
        else
        {
            Fire(new TriggerGuiderEventArgs(GuideTrigger.SystemUnlocked, ((int)UnlockSystemType.Order).ToText()));
        }
    }

    private void ResumeProfileGuide()
    {
        var guides = NewUserGuideManager.Instance;
        // UnLockedAra must be greater than the parameter: with a parameter of 3, a value of 3
        // stops here and 4 goes on.
        if (guides.GuideIsFinish(GuideId.Profile) || Tables.Guide.Find(GuideId.Profile) is not { } guide
            || UserDataManager.Instance.UnLockedAra <= CellText.Int(guide.TriggerParameter))
        {
            return;
        }

        if (guides.IsSoftGuide(GuideId.Profile))
        {
            // A soft guide is opened at its first step straight from the table, so StepIds must
            // not be empty. The event comes back to the listener from ListenToGuides, which OnOpen
            // registers beforehand.
            var step = Tables.GuideStep[guide.StepIds[0]];
            Fire(new OpenSoftGuiderEventArgs(step.StartEventType, step.StartEventParameter));
        }
        else
        {
            Fire(new TriggerGuiderEventArgs(guide.TriggerType, guide.TriggerParameter));
        }
    }
}
