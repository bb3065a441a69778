namespace Brindlemark.Game;

// Frame by frame: who has the screen, and whether the step can still be done. The mask must never lock the player out.
public sealed partial class GuiderForm
{
    /// <summary>How long a step may ask for something that is not there before it is passed over.</summary>
    private const float PatienceSeconds = 4;

    private float hopelessFor;
    private float coveredFor;
    private UGuiForm? lastCover;
    private bool hasGivenWay;

    /// <summary>Whether a pop-up that the player may have to answer is running; the mask would lie over it.</summary>
    private static bool MustGiveWay => UIFormStateManger.Instance.CurrState is { } popUp and not (GuiderUIFormState or GuidedCameraState);

    private static bool IsViewChanging => UIFormStateManger.Instance is var popUps
        && (popUps.CurrState is GuidedCameraState || (popUps.CurrState is null && popUps.HasState(UIFormStateType.GuideCameraMoveState)));

    protected override void LateUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        AlignWithBoard();
        if (MustGiveWay)
        {
            GiveWay();
        }
        else if (step != Guides.CurrentGuideStep || IsViewChanging || Map.Instance.PlayCloudAni || !ProcedureMain.IsInMain())
        {
            HoldInput();
        }
        else
        {
            Present();
        }
    }

    private void AlignWithBoard()
    {
        var view = Guides.View ?? GuideView.Present;
        var center = Screen.WorldToForm(view.Center);
        board.Position = center.WithZ();
        board.Scale = (Screen.WorldToForm(view.Center + Vector3.UnitY).Y - center.Y) * view.UnitLength;
    }

    private void GiveWay()
    {
        if (mask.Node.Active)
        {
            Wipe();
            (mask.Node.Active, mask.Alpha, hasGivenWay) = (false, 0, true);
        }
    }

    /// <summary>
    /// Between two steps no hole, hand or words are shown, and no click gets through either; so the board stays dark, or it
    /// would look free to press. Only the clouds of a new area part in full light.
    /// </summary>
    private void HoldInput()
    {
        if (isDrawn || !mask.Node.Active)
        {
            RefershMask();
            maskFade = mask.FadeTo(Map.Instance.PlayCloudAni ? 0 : Darkness, MaskFadeSeconds);
        }
    }

    private void Present()
    {
        if (hasGivenWay)
        {
            (mask.Node.Active, hasGivenWay) = (true, false);
            Guides.View?.Restore();
        }

        if (!isDrawn)
        {
            Draw();
        }
        else if (maskFade is not { IsActive: true } && !Guides.ReturnToClosedShop())
        {
            holes.Follow();
            SetHand();
            PassOverIfHopeless();
            CloseWhatCoversTheHole();
        }
    }

    /// <summary>
    /// A form that has come between the mask and the hole, as one opened while the mask made way for a pop-up, has its
    /// close button under the mask and keeps the player from the step; it goes after a while.
    /// </summary>
    private void CloseWhatCoversTheHole()
    {
        var cover = step.ConfinesInput && holes.Focus is { } focus ? FormOver(focus) : null;
        coveredFor = cover is not null && cover == lastCover ? coveredFor + Time.DeltaTime : 0;
        lastCover = cover;
        if (cover is not null && coveredFor > PatienceSeconds)
        {
            Log.Warning($"{cover.Id} lies over the hole of guide step {step.Id} and is closed.");
            (coveredFor, lastCover) = (0, null);
            GameEntry.UI.CloseUIForm(cover);
        }
    }

    /// <summary>The form beneath the mask that takes a press in the hole, unless the guide keeps it or points into it.</summary>
    private UGuiForm? FormOver(Node focus)
    {
        var form = Input.HitTest(Screen.BoundsOf(focus).Center)?.GetInParent<UGuiForm>();
        var isBeneath = form is not null && form != this && form.Group.Depth < Group.Depth;
        return isBeneath && !KeptOpen.Contains(form!.Id) && holes.Widget?.IsWithin(form.Node) != true ? form : null;
    }

    private void PassOverIfHopeless()
    {
        // A lifted element is not gone; but a player who keeps trying must not hold the count back for ever.
        if (Map.Instance.FingerDown)
        {
            return;
        }

        var isHopeless = !speech.IsShown && StepProspects.IsHopeless(step, holes);
        hopelessFor = isHopeless ? hopelessFor + Time.DeltaTime : 0;
        if (hopelessFor > PatienceSeconds)
        {
            Log.Warning($"Guide step {step.Id} points at nothing and is passed over.");
            hopelessFor = 0;
            Guides.FinishCurrentGuideStep();
        }
    }
}
