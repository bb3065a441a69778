namespace Brindlemark.Game;

/// <summary>The bar at the foot of the screen that describes the selected element and offers what can be done with it.</summary>
public sealed partial class ElementInfoForm : UGuiForm
{
    private Element? element;

    /// <summary>The castle's picture, while the bar tells of the castle.</summary>
    private SpriteRenderer? castle;

    /// <summary>Fills the bar; with no element it says how to fill it.</summary>
    public void RefreshUI(Element? shown)
    {
        (element, castle) = (shown, null);
        nullContentText.Shown(shown is null);
        details.Active = shown is not null;
        picture.Sprite = shown?.GetUISprite() ?? Kit.Sprite("icon_book");
        if (shown is null)
        {
            return;
        }

        titleText.Text = ElementInfo.Title(shown);
        contentText.Text = ElementInfo.Description(shown);
        questBtn.Active = ElementInfo.IsInBook(shown);
        sellBtn.Active = ElementInfo.CanRemove(shown);
        rewardBtn.Active = ElementInfo.HasWaitingReward(shown);
        if (rewardBtn.Active)
        {
            rewardIcon.Sprite = RewardIcons.FindOrChest(RewardIcons.KeyOf(shown.GetFirstReward()));
        }
    }

    /// <summary>Tells of the castle, which is scenery and not an element: its name and a line, and nothing to do with it.</summary>
    public void ShowCastle(SpriteRenderer shown)
    {
        RefreshUI(null);
        castle = shown;
        nullContentText.Shown(false);
        details.Active = true;
        picture.Sprite = shown.Sprite;
        titleText.Text = LanguageManager.Text(TextId.CastleName);
        contentText.Text = LanguageManager.Text(TextId.CastleDescription);
        questBtn.Active = sellBtn.Active = rewardBtn.Active = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Listen<ChangLanguageEventArgs>(_ => Refill());
        if (userData is SpriteRenderer shownCastle)
        {
            ShowCastle(shownCastle);
            return;
        }

        // The selection may have moved on while the form was loading.
        RefreshUI(userData is Element { Selected: true } selected ? selected : Map.Instance.SelectedElement);
    }

    private void Refill()
    {
        if (castle is { } shown)
        {
            ShowCastle(shown);
        }
        else
        {
            RefreshUI(element);
        }
    }

    // A pop-up keeps the foot of the screen for its own words, such as its "tap to continue" line.
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        book.Active = FormManager.Current.GetGroup(UIFormInstances.DialogGroup)?.Forms.Any(form => form.IsOpen) != true;
    }

    private void OnClickQuestBtn()
    {
        PlayCommonButtonSound();
        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm, element);
    }

    private void OnClickRewardBtn()
    {
        if (element is not null && ElementInfo.HasWaitingReward(element))
        {
            element.GetReward();
        }

        RefreshUI(element is { IsOnBoard: true } ? element : null);
    }

    private void OnClickSellBtn()
    {
        PlayCommonButtonSound();

        // The element may have changed since the button was shown.
        if (element is not { } doomed || !ElementInfo.CanRemove(doomed))
        {
            RefreshUI(element);
        }
        else if (ElementInfo.AsksBeforeRemoval(doomed))
        {
            GameEntry.UI.OpenUIForm(UIFormId.DeleteWonderTipForm, new DeleteWonderParams(doomed, () => DeleteElement(doomed)));
        }
        else
        {
            DeleteElement(doomed);
        }
    }

    private void OnClickCloseBtn()
    {
        PlayCommonButtonSound();
        Close(ignoreFade: true);
    }

    private void DeleteElement(Element doomed)
    {
        ElementRemoval.Remove(doomed);
        RefreshUI(null);
        ElementPanels.CloseAll();
    }
}
