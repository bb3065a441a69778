namespace Brindlemark.Game;

public abstract partial class Element
{
    private const int FirstBoardStart = 3;
    private const int LastBoardStart = 6;

    private Node? softGuide;
    private Node? worker;

    /// <summary>Whether the pointer hangs over the element.</summary>
    public bool IsSoftGuideShown => softGuide is { Active: true };

    /// <summary>The <see cref="SoftHint"/> by which the tutorial points at elements of this kind; none when it never does.</summary>
    protected virtual int? SoftHintKind => null;

    /// <summary>Shows or hides the pointer; it stands over the picture's top unless a height is given, in board units.</summary>
    public void ShowSoftGuide(bool show, float? height = null)
    {
        if (show && IsAlive)
        {
            softGuide ??= ElementTemplates.AddPointer(Node, GetSpriteTopHeight());
            if (height is { } given)
            {
                softGuide.LocalPosition = new Vector3(0, given, 0);
            }
        }

        softGuide?.Active = show;
    }

    /// <summary>
    /// Whether a soft guide's pointer stands at the element's own point, with its hand still drawn over the picture's top.
    /// </summary>
    protected virtual bool SoftGuideAtFoot => false;

    /// <summary>Shows or hides the pointer when a soft guide names this element.</summary>
    public void OnSoftGuide(int kind, string param, bool show)
    {
        if (kind == SoftHintKind && cell is { Cloud: null } && IsNamedBySoftGuide(param))
        {
            ShowSoftGuide(show);
            if (show && SoftGuideAtFoot && softGuide is { } pointer)
            {
                pointer.LocalPosition = Vector3.Zero;
                pointer.Child(ElementTemplates.PointerHand).LocalPosition = new Vector3(0, GetSpriteTopHeight(), 0);
            }
        }
    }

    /// <summary>There is always a worker to spare.</summary>
    public bool HasIdleWorker() => true;

    public bool HasIdleWorkerNoTips() => false;

    /// <summary>Takes a worker; with <paramref name="isCollect"/> a swinging hammer shows it at work.</summary>
    public void UseWorker(bool isCollect)
    {
        if (isCollect)
        {
            worker ??= Effects.Attach(Effects.Worker, Node, new Vector3(0.4f, GetSpriteTopHeight() + 0.2f, -2));
            worker.Active = true;
        }

        Fire(new ElementPropCountChangeEvent());
    }

    public void ReturnWorker()
    {
        worker?.Active = false;
        Fire(new ElementPropCountChangeEvent());
    }

    /// <summary>Whether a soft guide's parameter, ids joined by '|', means this element.</summary>
    protected virtual bool IsNamedBySoftGuide(string param) => CellText.Split(param, '|').Contains(ElementId.ToText());

    /// <summary>For the start-up: lets the soft guides that are already running point at this element too.</summary>
    protected void CheckOnSoftGuide()
    {
        foreach (var guide in NewUserGuideManager.Instance.SoftGuides)
        {
            if (Tables.GuideStep.Find(CellText.Int(guide.GuideStep)) is { StartEventType: >= FirstBoardStart and <= LastBoardStart } step)
            {
                Fire(new OpenSoftGuiderEventArgs(step.EndEventType, step.EndEventParameter));
                OnSoftGuide(step.EndEventType, step.EndEventParameter, show: true);
            }
        }
    }

    private void HideMarks()
    {
        ShowSoftGuide(false);
        SetSpeedUpEnable(false);
        worker?.Active = false;
        timerForm?.Node.Active = false;
        rewardForm?.Node.Active = false;
    }
}
