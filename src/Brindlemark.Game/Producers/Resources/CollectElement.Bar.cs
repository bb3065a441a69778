/*
 * Keeps the bar in step with what happens to the building. OpenSliderForm checks whether it is due
 * and makes the form once; selecting, moving and deleting close it, while deselecting, settling
 * and the opening of clouds try to show it again. The form stays in sliderForm until OnDestroy
 * passes it to the manager to hide.
 */
namespace Brindlemark.Game;

// The bar of remaining productions shows under an idle building that has been worked on.
public abstract partial class CollectElement
{
    private SliderForm? sliderForm;

    public void OpenSliderForm()
    {
        // Most buildings are never touched, so the bar is made when it is first due.
        if (ProduceCount > 0 && AllProduceCount > 0 && IsInTheOpen && !IsUnlimitResource())
        {
            sliderForm ??= ElementSliderFormsManager.Instance.ShowSliderFormObject(this);
            sliderForm.OpenForm(this);
        }
    }

    public void CloseSliderForm() => sliderForm?.CloseForm();

    public void OnCollectFormCloseComplete()
    {
        OpenSliderForm();
        SetSaleTipShow(true);
    }

    public override void Select()
    {
        base.Select();
        CloseSliderForm();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        OpenSliderForm();
    }

    public override void ResetPosition(bool hasAni, Action? callback = null)
    {
        // Closed before the move starts; ResetPositionComplete opens it again.
        CloseSliderForm();
        base.ResetPosition(hasAni, callback);
    }

    public override void ResetPositionComplete()
    {
        base.ResetPositionComplete();
        ReSetCurrentLayer();
        OpenSliderForm();
    }

    public override void RefreshTipFromState()
    {
        base.RefreshTipFromState();
        // OpenSliderForm does not close a bar that is no longer due, so it is closed first and
        // comes back only if the conditions still hold.
        CloseSliderForm();
        OpenSliderForm();
    }

    public override void OnOpenCloudComplete()
    {
        base.OnOpenCloudComplete();
        OpenSliderForm();
    }

    public override void Delete(float delay, bool needAni)
    {
        base.Delete(delay, needAni);
        CloseSliderForm();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ElementSliderFormsManager.HideSliderForm(sliderForm);
    }
}
