namespace Brindlemark.Game;

// Frame by frame: who has the screen, and whether the step can still be done. The mask must never lock the player out.
public sealed partial class GuiderForm
{
    /// <summary>How long a step may ask for something that is not there before it is passed over.</summary>
    private const float PatienceSeconds = 4;

    private float hopelessFor;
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

    /// <summary>Between two steps nothing is shown, but no click gets through either.</summary>
    private void HoldInput()
    {
        if (isDrawn || !mask.Node.Active)
        {
            RefershMask();
            maskFade = mask.FadeTo(0, MaskFadeSeconds);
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
        else if (maskFade is not { IsActive: true })
        {
            holes.Follow();
            SetHand();
            PassOverIfHopeless();
        }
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
