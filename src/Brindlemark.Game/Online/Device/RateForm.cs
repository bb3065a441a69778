/*
 * Builds a row of five pressable stars and a rate button that acts on the number picked. Build
 * must come before OnOpen, because OnOpen resets the choice through SetStars, which uses the
 * button and checkmarks made there. Closing fires the event on which CheckRateUIFormState ends its
 * turn.
 */
namespace Brindlemark.Game;

/// <summary>Asks for one to five stars: five lead to the store page, fewer to the feedback mail.</summary>
public sealed class RateForm : UGuiForm
{
    private const int MaxStars = 5;
    private const float StarSize = 96;

    private readonly List<Node> checkmarks = [];
    private TextButton rateButton = null!;
    private int stars;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 720, 460, TextId.SettingsRate, Close).Node.At(90, -14);
        Kit.Portrait(Node, "portrait_veronica");
        Kit.Body(panel, "Label", TextId.RateQuestion, 26).Sized(600, 84).At(0, 118);
        var row = Kit.Row(Kit.Well(panel, "Stars", 620, 148).At(0, -6), "Content");
        for (var count = 1; count <= MaxStars; count++)
        {
            // Passing the count as an argument gives each star's click handler its own copy; a
            // lambda capturing the loop variable here would see 6 for every star.
            AddStar(row, count);
        }

        rateButton = Kit.Button(panel, "Button", TextId.RateButton, clicked: OnClickRate, width: 280).At(Anchor.Bottom, 0, 86);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetStars(0);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new RateUIFormCloseEventArgs());
    }

    private static void Toast(int textId) => GameEntry.UI.OpenUIForm(UIFormId.ToastForm, GameEntry.UtilityTools.ReadLanguageconfig(textId));

    private void AddStar(Node row, int count)
    {
        var star = new Node("Star" + count.ToText(), row).Sized(StarSize, StarSize);
        var empty = Kit.Icon(star, "Empty", "icon_star", StarSize);
        empty.Color = Palette.WoodLine.WithAlpha(0.3f);
        // Marks are added in star order, so index 0 belongs to star 1; SetStars relies on this.
        checkmarks.Add(Kit.PopsIn(Kit.Icon(star, "Checkmark", "icon_star", StarSize).Node));
        Kit.Pressable(star, () => SetStars(count));
    }

    private void SetStars(int count)
    {
        stars = count;
        rateButton.Style = stars > 0 ? ButtonStyle.Confirm : ButtonStyle.Spent;
        foreach (var (index, mark) in checkmarks.Index())
        {
            // With three stars, indexes 0 to 2 show and 3 and 4 hide; with zero, none shows.
            mark.Active = index < stars;
        }
    }

    private void OnClickRate()
    {
        if (stars == 0)
        {
            Toast(TextId.RatePickAStar);
            return;
        }

        // A build without a store page or a feedback address would otherwise seem not to have heard the press.
        Toast(TextId.RateThanks);
        // Set before the branch, so mail and store ratings both record the version, while a press
        // without stars does not.
        GameEntry.User.lastRateVersion = GlobalVariables.AppVersion;
        if (stars < MaxStars)
        {
            Utils.SendEMail();
            return;
        }

        GeneralConfig.OpenStorePage();
        Close();
    }
}
