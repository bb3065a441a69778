/*
 * Opens four forms with a short, a long and again a short text, and records after each opening the
 * label's width and whether its fitter is still enabled. Open gives two of the forms their text as
 * they open; the other two have it written into the label and are opened a second time. The order
 * matters, because the third reading shows whether the cap reached by the long text outlasts a
 * closing.
 */
using Brindlemark.Engine;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The texts whose box a fitter sizes to them, up to a width beyond which the box stays capped.</summary>
public sealed class TextBestFitTests
{
    private const string Long = "A title far too long to stand in the box that this form has for it";
    private const string Short = "Hi";

    [Theory]
    [InlineData("CommonConfirmTipForm", "CommonConfirmTipForm/ConfirmButton/Content/Text", 178)]
    [InlineData("DiamondFloatingObjWatchAdForm", "DiamondFloatingObjWatchAdForm/TitleText", 240)]
    [InlineData("DailyTaskForm", "DailyTaskForm/TitleText", 280)]
    [InlineData("ShopItemDescForm", "ShopItemDescForm/TitleText", 350)]
    public void A_text_grows_with_its_fitter_until_its_cap_and_then_stays_capped(string form, string path, int cap)
    {
        using var game = GameDriver.Start();
        var widths = new List<(float Width, bool Fits)>();
        foreach (var text in new[] { Short, Long, Short })
        {
            Open(game, form, text);
            var label = game.WaitFor(path).Get<Label>()!;
            // The confirm dialog gets its text from Open, and the shop item shows the name of its
            // goods, which need not equal the text asked for; neither is overwritten here.
            if (label.Text != text && form is not ("ShopItemDescForm" or "CommonConfirmTipForm"))
            {
                // A title that comes from the form itself: the next opening lays it out again.
                label.Text = text;
                GameEntry.UI.CloseUIForm(Enum.Parse<UIFormId>(form));
                game.Wait(0.6);
                Open(game, form, text);
            }

            // The label found at the first opening is read again after a reopening, so the test
            // relies on the form keeping the same label.
            widths.Add((label.Node.Size.X, label.Node.Get<ContentFitter>()!.Enabled));
            GameEntry.UI.CloseUIForm(Enum.Parse<UIFormId>(form));
            game.Wait(0.6);
        }

        Assert.True(widths[0].Width < cap && widths[0].Fits);
        // Capped means both exactly the cap's width and a disabled fitter, such as 240 and false
        // for the floating diamond's title.
        Assert.Equal((cap, false), widths[1]);

        // The dialog lets its fitter loose at each opening, so a shorter price is fitted again; a title stays capped.
        Assert.Equal(form == "CommonConfirmTipForm" ? (widths[0].Width, true) : (cap, false), widths[2]);
    }

    private static void Open(GameDriver game, string form, string text)
    {
        switch (form)
        {
            case "CommonConfirmTipForm":
                GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams { confirmBtnText = text, cancleBtnText = "No" });
                break;
            case "DiamondFloatingObjWatchAdForm":
                GameEntry.UI.OpenUIForm(UIFormId.DiamondFloatingObjWatchAdForm, new DiamondFloatingObjWatchAdFormParams(5, () => { }));
                break;
            case "DailyTaskForm":
                GameEntry.UI.OpenUIForm(UIFormId.DailyTaskForm);
                break;
            default:
                var good = Tables.Shop.Rows.First(good => good.GoodsUi > 1);
                // The long text is stood for by another name id, the short one by the row's own
                // name, which must therefore be narrower than 350.
                GameEntry.UI.OpenUIForm(UIFormId.ShopItemDescForm, text == Long ? good with { GoodsName = 109013 } : good);
                break;
        }

        game.Wait(0.6);
    }
}
