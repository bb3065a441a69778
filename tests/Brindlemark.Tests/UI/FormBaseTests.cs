using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class FormBaseTests
{
    [Fact]
    public void ADoubleClickOnConfirmActsOnceAndTheFormWorksAgainWhenReopened()
    {
        using var game = GameDriver.Start();
        var confirmed = 0;
        // The count must equal the number of openings so far, 1 and then 2, which also shows that
        // the reopened form accepts a press again.
        for (var opening = 1; opening <= 2; opening++)
        {
            Assert.NotNull(Ask(() => confirmed++));
            // A second request while the dialog is open returns null. Its callback adds 100, so if
            // it were ever run in place of the first, the count would give it away.
            Assert.Null(Ask(() => confirmed += 100));
            game.Wait(0.5);
            var button = game.PointOf(game.WaitFor("CommonConfirmTipForm/ConfirmButton"));

            game.Click(button);
            game.Click(button);
            game.Wait(0.5);

            Assert.Equal(opening, confirmed);
            Assert.False(game.IsOpen<CommonConfirmTipForm>());
        }
    }

    // While start-up has no forms of its own yet, the general dialog takes its confirmation as given and shows nothing.
    [Fact]
    public void TheGeneralDialogIsConfirmedAtOnceWhileStartUpUsesTheSystemsDialog()
    {
        using var game = new GameDriver().Launch();
        // The dialog has to be requested during table preloading, before the game's own forms can
        // be used; later on it would open as a form.
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedurePreloadTable, 30);
        var heard = new List<string>();
        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = 2,
            Title = "Leave?",
            OnClickConfirm = data => heard.Add($"confirm {data}"),
            OnClickCancel = data => heard.Add($"cancel {data}"),
            UserData = "quit",
        });
        // No time passes between the request and this check, so the confirm callback must have run
        // inside OpenDialog, with UserData passed on.
        Assert.Equal(["confirm quit"], heard);

        var opened = false;
        // The condition also records a sighting: opened stays true once the dialog has been seen
        // at any check, even if it is gone again by the time loading ends.
        game.WaitUntil(() => (opened |= game.IsOpen<DialogForm>()) || game.IsLoaded, 30);
        game.Wait(0.5);
        Assert.False(opened || game.IsOpen<DialogForm>());
        Assert.Equal(["confirm quit"], heard);
    }

    [Theory]
    [InlineData(1, "ConfirmButton", "confirm")]
    [InlineData(2, "CancelButton", "cancel")]
    [InlineData(3, "OtherButton", "other")]
    public void TheGeneralDialogShowsItsButtonsAndAnswersWithItsData(int mode, string button, string answer)
    {
        using var game = GameDriver.Start();
        var heard = new List<string>();
        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = mode,
            Title = "Leave?",
            Message = "The island waits.",
            ConfirmText = "Yes",
            OnClickConfirm = data => heard.Add($"confirm {data}"),
            CancelText = "No",
            OnClickCancel = data => heard.Add($"cancel {data}"),
            OtherText = "Later",
            OnClickOther = data => heard.Add($"other {data}"),
            UserData = "quit",
        });
        game.Wait(0.5);
        // Mode is the number of buttons: 1 shows confirm alone, 2 adds cancel, and 3 adds the
        // other button as well.
        Assert.Equal(
            [true, mode >= 2, mode >= 3],
            new[] { "ConfirmButton", "CancelButton", "OtherButton" }.Select(name => game.IsShown($"DialogForm/{name}")));

        game.Tap($"DialogForm/{button}");
        game.Wait(0.5);
        Assert.Equal([$"{answer} quit"], heard);
        Assert.False(game.IsOpen<DialogForm>());
    }

    /// <summary>
    /// A "tap to continue" card fades out after the tap. While it fades it still stops the presses that land on it, so that
    /// a quick second press takes nothing beneath it; once it is gone, the next press reaches the board at once, and a card
    /// closed without a fade lets the very next press through.
    /// </summary>
    [Fact]
    public void AFormThatIsGoingStopsPressesUntilItIsGone()
    {
        using var game = GameDriver.Start();
        // The twig's point is taken before the card opens and serves both clicks below, one during
        // the fade and one after it.
        var twig = game.TouchPointOf(new Vector2Int(-1, -1));
        game.Tap("MainForm/toolBtn");
        var card = game.WaitForForm<ToolTipForm>();
        game.Wait(0.5);

        game.Click(game.PointOf(game.WaitFor("ToolTipForm/Continue")));
        // Closing and still open together mean the fade is running; the two presses that follow
        // must fall within it for the test to prove anything.
        Assert.True(card.IsClosing && card.IsOpen);
        game.Click(twig);
        game.Tap("MainForm/settingBtn");
        Assert.Null(game.Board.SelectedElement);
        Assert.False(game.IsOpen<SettingForm>());

        game.WaitUntil(() => !card.IsOpen, 5);
        // There is no wait between the card's end and this click, so any delay in letting presses
        // through would leave the twig unselected.
        game.Click(twig);
        Assert.Equal(40101, game.Board.SelectedElement?.ElementId);

        game.Tap("MainForm/toolBtn");
        // Skipping the fade removes the card at once, and the tap on the next line follows without
        // a frame in between.
        game.WaitForForm<ToolTipForm>().Close(ignoreFade: true);
        game.Tap("MainForm/settingBtn");
        game.Wait(1);
        Assert.True(game.IsOpen<SettingForm>());
        Assert.False(game.IsOpen<ToolTipForm>());
    }

    [Fact]
    public void ACloseThatHasBegunCompletesWhileTheFormIsHidden()
    {
        using var game = GameDriver.Start();
        Ask(null);
        game.WaitForForm<CommonConfirmTipForm>().Close();

        // Hiding comes straight after Close, so the fade has to finish while the form is hidden.
        // If it stalled, Show would bring the dialog back.
        var hidden = GameEntry.UI.HideAll();
        game.Wait(0.5);
        GameEntry.UI.Show(hidden);

        Assert.False(game.IsOpen<CommonConfirmTipForm>());
        Assert.False(game.IsShown("CommonConfirmTipForm"));
    }

    [Fact]
    public void AMaskKeepsPressesFromAFormUntilTheLastHoldIsLetGo()
    {
        using var game = GameDriver.Start();
        Ask(null);
        game.Wait(0.5);
        var button = game.WaitFor("CommonConfirmTipForm/ConfirmButton");

        var (first, second) = (MaskForm.Instance.Show(), MaskForm.Instance.Show());
        first.Dispose();
        // Disposing the same hold again must not count as a second release; otherwise the mask
        // would drop here while the second hold is still out.
        first.Dispose();
        Assert.False(game.CanReach(button));

        second.Dispose();
        Assert.True(game.CanReach(button));
    }

    [Fact]
    public void PendingRewardsPayOnceAndLeaveOtherLinesAlone()
    {
        using var game = GameDriver.Start();
        RewardEntry[] gift = [new(ItemType.Diamond, 0, 5)];
        // This line holds the same gift as the one held below, so the final comparison shows that
        // granting did not take it away or alter it.
        var other = PendingRewards.Record(gift);
        var paid = 0;
        var pending = PendingRewards.Hold(gift, (reward, _) => paid += reward.Count);

        // The tuple is evaluated from left to right: the first Grant pays and returns true, the
        // second returns false, and paid stays at 5 instead of reaching 10.
        Assert.Equal((true, false), (pending.Grant(), pending.Grant()));

        Assert.Equal(5, paid);
        Assert.Equal(other, GameEntry.User.unGetRewardItems);
    }

    /// <summary>
    /// The expected value is the index of the first queued type that the guide lets through, or -1
    /// when it holds them all. With the Shop guide, 9 is passed over and 17 at index 1 is chosen.
    /// The answer depends on the guide: 17 passes under Shop but is held under Orders, where 21
    /// goes ahead.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 9, 17 }, 0)]
    [InlineData(GuideId.Shop, new[] { 9, 17 }, 1)]
    [InlineData(GuideId.Shop, new[] { 9 }, -1)]
    [InlineData(GuideId.WonderProduction, new[] { 6, 17, 2 }, 1)]
    [InlineData(GuideId.MagicHammer, new[] { 6, 2, 3, 9 }, -1)]
    [InlineData(GuideId.Orders, new[] { 2, 17 }, -1)]
    [InlineData(GuideId.Orders, new[] { 17, 21 }, 1)]
    public void GuidesHoldSomePopUpsBack(int guideId, int[] queued, int expected) =>
        Assert.Equal(expected, UIFormStateManger.NextIndex([.. queued.Select(type => new Waiting { StateType = (UIFormStateType)type })], guideId));

    /// <summary>
    /// A tip or a toast rises 80 units in 1.8 s, shows within 0.2 s, fades from 1.4 s to 1.8 s and then closes with the form's
    /// own fade, gone after 2.1 s.
    /// </summary>
    [Theory]
    [InlineData(UIFormId.TipForm, "TipForm")]
    [InlineData(UIFormId.ToastForm, "ToastForm")]
    public void A_tip_rises_fades_and_is_gone_after_two_seconds_and_a_tenth(UIFormId id, string name)
    {
        using var game = GameDriver.Start();
        GameEntry.UI.OpenUIForm(id, "hello");
        game.WaitUntil(() => game.IsShown(name + "/Image"));
        var strip = game.Find(name + "/Image")!;
        var alpha = strip.Get<GroupAlpha>()!;
        var (y, shown) = (new List<float>(), new List<float>());
        var goneAfter = 0;
        // Values are read before each step, so index i holds the state after i steps at 60 steps a
        // second. The loop gives up after 150 frames, or 2.5 s; goneAfter is then still 0 and
        // fails the last range check.
        for (var frame = 1; frame <= 150 && goneAfter == 0; frame++)
        {
            y.Add(strip.LocalPosition.Y);
            shown.Add(alpha.Alpha);
            game.Step();
            goneAfter = game.OpenForms.Contains(name) ? 0 : frame;
        }

        // Measured from the first frame after the open, with the sequence's easing out.
        Assert.InRange(y[0], -40, -38);
        // Frame 106 is about 1.77 s, just short of the end of the rise from -40 to 40.
        Assert.InRange(y[106], 39.9f, 40);
        Assert.InRange(shown[0], 0.01f, 0.3f);
        // Indices 12 to 83 cover 0.2 s to 1.4 s, between the fade in and the fade out; index 96
        // below is 1.6 s, halfway through the fade out.
        Assert.All(shown[12..84], value => Assert.InRange(value, 0.99f, 1));
        Assert.InRange(shown[96], 0.1f, 0.6f);
        Assert.InRange(goneAfter / 60.0, 2.05, 2.15);
    }

    [Theory]
    [InlineData(CommonConfirmFormType.LeftConfirm, false)]
    [InlineData(CommonConfirmFormType.RightConfirm, true)]
    public void The_confirm_button_stands_146_units_to_the_side_its_type_names_with_only_the_icons_given(CommonConfirmFormType type, bool leftIcon)
    {
        using var game = GameDriver.Start();
        GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams
        {
            title = TextId.ToolsTitle,
            content = TextId.ToolsUse,
            confirmBtnText = "Yes",
            cancleBtnText = "No",
            leftIcon = leftIcon ? Kit.Sprite("ui_card") : null,
            formType = type,
        });
        game.WaitForForm<CommonConfirmTipForm>();
        var (confirm, cancel) = (game.Find("CommonConfirmTipForm/ConfirmButton")!, game.Find("CommonConfirmTipForm/CancelButton")!);
        // RightConfirm puts confirm at 146 and cancel at -146, and LeftConfirm mirrors them.
        var side = type == CommonConfirmFormType.RightConfirm ? 1 : -1;
        Assert.Equal((146f * side, -93.42f), (confirm.LocalPosition.X, confirm.LocalPosition.Y));
        Assert.Equal((-146f * side, -93.42f), (cancel.LocalPosition.X, cancel.LocalPosition.Y));
        // The sprite given as leftIcon shows on the confirm button, even though that button stands
        // on the right in this case; cancel was given none and shows none.
        Assert.Equal((leftIcon, false), (game.IsShown("CommonConfirmTipForm/ConfirmButton/Content/Icon"), game.IsShown("CommonConfirmTipForm/CancelButton/Content/Icon")));
    }

    /// <summary>
    /// A form's canvas is ordered by its group's depth, its depth in the group and the order its layout gave it; the canvases
    /// within keep their distance from it, hidden ones too, however often the depth changes.
    /// </summary>
    [Fact]
    public void A_form_and_the_canvases_within_it_are_ordered_by_group_depth_and_their_own_orders()
    {
        using var game = GameDriver.Start();
        foreach (var name in new[] { "LayeredBack", "LayeredFront" })
        {
            // The asset is registered under the name that the requests below look up, so this has
            // to come before Open.
            AssetCatalog.Current.Register(new Template(name, () => new Node(name).Add(new Layered()).Node));
        }

        FormManager.Current.Open(new FormRequest(AssetUtility.GetUIFormAsset("LayeredBack"), UIFormInstances.DialogGroup));
        FormManager.Current.Open(new FormRequest(AssetUtility.GetUIFormAsset("LayeredFront"), UIFormInstances.DialogGroup));
        game.WaitUntil(() => FormManager.Current.GetForm(AssetUtility.GetUIFormAsset("LayeredFront")) is not null);
        // The form's base here is 10100, and the layout's 5, 7 and 3 are added to it; the form
        // opened later in the same group gets a base 100 higher.
        Assert.Equal([10105, 10107, 10103], Orders("LayeredBack"));
        Assert.Equal([10205, 10207, 10203], Orders("LayeredFront"));

        FormManager.Current.Close(FormManager.Current.GetForm(AssetUtility.GetUIFormAsset("LayeredBack"))!);
        game.Step();
        // With the back form closed, the front one drops to base 10100 after a step. Its canvases
        // keep their distances of +2 and -2 from the form's own.
        Assert.Equal([10105, 10107, 10103], Orders("LayeredFront"));

        // Orders come back as the form's own canvas, then Shine, then Hidden; the inactive node is
        // included.
        static int[] Orders(string name) =>
            [.. FormManager.Current.GetForm(AssetUtility.GetUIFormAsset(name))!.Node.GetAllInChildren<Canvas>().Select(canvas => canvas.Order)];
    }

    /// <summary>
    /// Returns null when the dialog was not opened, as happens when one is already up. The callback
    /// may be null for tests that never confirm.
    /// </summary>
    private static int? Ask(Action? confirmed) => GameEntry.UI.OpenUIForm(
        UIFormId.CommonConfirmTipForm,
        new CommonConfirmTipParams { title = TextId.ToolsTitle, content = TextId.ToolsUse, confirmCallback = confirmed });

    /// <summary>A layout that orders its canvas 5, with a shine at 7 and a hidden part at 3.</summary>
    private sealed class Layered : UGuiForm
    {
        protected override void Build()
        {
            Node.Require<Canvas>().Order = 5;
            new Node("Shine", Node).Add(new Canvas { Order = 7 });
            new Node("Hidden", Node) { Active = false }.Add(new Canvas { Order = 3 });
        }
    }

    /// <summary>
    /// Gives NextIndex a queue entry with a chosen StateType; if entered, it ends at once.
    /// </summary>
    private sealed class Waiting : UIFormState
    {
        public override void Enter() => Exit();
    }
}
