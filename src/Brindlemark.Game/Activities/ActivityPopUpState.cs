namespace Brindlemark.Game;

/// <summary>The pop-up of an activity's form. It is dropped when the activity has stopped while it waited.</summary>
public abstract class ActivityPopUpState(ActivityType activity, UIFormId formId) : FormPopUpState(formId)
{
    /// <summary>An offer closes as its pack is taken; the next pop-up must not cover the form that unwraps it.</summary>
    protected override bool IsShowing => base.IsShowing || GameEntry.UI.IsOpenOrComing(UIFormId.BuySuccessFrom);

    public override void Enter()
    {
        if (GameActivityManager.Instance.GetActivityIns(activity) is { } live && IsDue(live))
        {
            base.Enter();
        }
        else
        {
            Exit();
        }
    }

    protected virtual bool IsDue(GameActivityBase live) => live.IsRunning();
}
