using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The fixed captions of forms, read back by their text ids from what the open form shows.</summary>
public sealed class FormTextIdTests : BoardTest
{
    // The form, what it is opened with, and the text ids that its description gives it; of the sign-in kinds, the device account's
    // button stays hidden.
    [Theory]
    [InlineData(UIFormId.DelAccountForm, null, new[] { 122039, 122040, 122042, 122041 })]
    [InlineData(UIFormId.DelAccountTipsForm, null, new[] { 122039, 122043, 122033 })]
    [InlineData(UIFormId.AccountLoginFailForm, AccountEnum.Google, new[] { 122021, 122022 })]
    [InlineData(UIFormId.AccountLoginFailForm, AccountEnum.Facebook, new[] { 122021, 122024 })]
    [InlineData(UIFormId.AccountLoginFailForm, AccountEnum.Apple, new[] { 122021, 122023 })]
    [InlineData(UIFormId.DailyTaskIntroduceForm, null, new[] { 116011, 116003, 108010 })]
    [InlineData(UIFormId.PlayerInfoForm, null, new[] { 111001, 111005, 111003 })]
    [InlineData(UIFormId.RateForm, null, new[] { 107009, 119001, 119002 })]
    [InlineData(UIFormId.ExitTipForm, null, new[] { 101003, 101004, 101005, 101006 })]
    [InlineData(UIFormId.AccountSelectForm, null, new[] { 122014, 122015, 122016, 122038 })]
    [InlineData(UIFormId.SettingForm, null, new[] { 107001, 107008, 107003, 107005, 107004, 107009, 107006, 199010, 122039, 122014 })]
    public void AFormShowsTheCaptionsOfItsTextIds(UIFormId form, object? userData, int[] ids)
    {
        GameEntry.UI.OpenUIForm(form, userData);
        Game.Wait(0.5);

        var shown = Game.WaitFor(form.ToString()).GetAllInChildren<LocalizationText>()
            .Where(text => text.Node.ActiveInHierarchy)
            .Select(text => text.Key)
            .ToHashSet();
        Assert.Subset(shown, ids.ToHashSet());
    }
}
