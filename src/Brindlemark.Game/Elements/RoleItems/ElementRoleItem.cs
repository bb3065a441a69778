namespace Brindlemark.Game;

/// <summary>A keepsake from a story character's chain. Two chains end in something useful: the pocket watch and the magic book.</summary>
public sealed partial class ElementRoleItem : UsableElement
{
    private const int WatchChain = 1;
    private const int BookChain = 2;
    private const float BookLingers = 3;
    private const float BookGivesFor = 1;

    /// <summary>With this much energy the book asks whether the player really wants to use it now.</summary>
    private const int PlentyOfEnergy = 20;

    public DRElementRoleItem DrElementRoleItem => (DRElementRoleItem)Row;

    public bool IsPocketWatch => DrElementRoleItem.Type == WatchChain && IsMaxLevel;

    public bool IsMagicBook => DrElementRoleItem.Type == BookChain && IsMaxLevel;

    protected override string? IdleEffectName => IsMaxLevel ? Effects.ReadyGlow : null;

    protected override int? SoftHintKind => SoftHint.Wonder;

    public override bool CanShowSellBtn() => !IsInUse;

    public override Element GetCompoundElement() => MakeResult(((DRElementRoleItem)NextRow).UserExp);

    public override void Select()
    {
        base.Select();
        MarkWatchTargets(true);
        Fire(new FinishGuiderStepEventArgs(StepFinish.ElementSelected, $"{(int)ElementType}_{ElementId}"));
    }

    public override void UnSelect()
    {
        base.UnSelect();
        MarkWatchTargets(false);
    }

    public override void OnClickElement()
    {
        if (OfferSpeedUp())
        {
            return;
        }

        if (IsMagicBook)
        {
            AskToUseBook();
        }
        else if (IsPocketWatch)
        {
            WorkerLessForm.Instance.OpenForm(this);
        }
    }

    /// <summary>Fills the player's energy and uses the book up, even when there is none missing.</summary>
    public void UseMagicBook()
    {
        if (!IsMagicBook || !IsOnBoard)
        {
            return;
        }

        Map.Instance.UnSelectElement();
        PlayClip(ElementClips.Ascend);

        // The magic plays over the book for as long as the book is there, and once more as it gives.
        var magic = Effects.Attach(Effects.BookUse, Node, scale: FootprintScale);
        var user = GameEntry.User;
        if (user.maxEnergy <= user.energy)
        {
            Delete(BookLingers, needAni: false);
            return;
        }

        // The energy flies from the book, which keeps its cell until the icons are on their way.
        user.AddPower(user.maxEnergy - user.energy, orgTransform: Node);
        Later(BookGivesFor, () =>
        {
            magic.Active = false;
            magic.Active = true;
            Delete(BookLingers, needAni: false);
        });
    }

    /// <summary>Replaces the item by the prop that its row names.</summary>
    public void ConversionCoinItem()
    {
        if (Cell is { CellPos: var home }
            && ElementGenerator.Instance.GenerateElement(Tables.ElementProps.Find(DrElementRoleItem.ConvertLevel)) is { } prop)
        {
            Delete();
            Map.Instance.PutElementOnMap(prop, home);
        }
    }

    protected override void StartUp()
    {
        InitRemainWorkTime();
        base.StartUp();
        CheckOnSoftGuide();
        ElementGenerator.Instance.AddHighestPocketWatchs(this);
    }

    private void AskToUseBook() => GameEntry.UI.OpenUIForm(UIFormId.CommonConfirmTipForm, new CommonConfirmTipParams
    {
        title = TextId.MagicBookTitle,
        content = GameEntry.User.energy >= PlentyOfEnergy ? TextId.MagicBookAskAnyway : TextId.MagicBookAsk,
        confirmBtnText = GameEntry.UtilityTools.ReadLanguageconfig(TextId.MagicBookUse),
        cancleBtnText = GameEntry.UtilityTools.ReadLanguageconfig(TextId.MagicBookKeep),
        formType = CommonConfirmFormType.RightConfirm,
        confirmCallback = UseMagicBook,
    });
}
