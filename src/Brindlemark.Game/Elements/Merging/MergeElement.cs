namespace Brindlemark.Game;

/// <summary>An element that merges with its equals into the next level of its chain.</summary>
public abstract partial class MergeElement : Element
{
    private const float LeanSeconds = 0.5f;
    private const float LeanDistance = 0.3f;
    private const float LeanScale = 1.2f;

    /// <summary>Whether the element belongs to an armed group, which merges when the finger lifts.</summary>
    public bool PrepareMerge { get; private set; }

    /// <summary>Whether the element has flown, or is flying, into a merge.</summary>
    public bool IsConsumed { get; private set; }

    /// <summary>The engine that all elements of this class share.</summary>
    protected MergeLogic Merger => MergeLogic.Of(GetType());

    /// <summary>Whether the element's state lets it be dragged into a merge.</summary>
    protected virtual bool CanLeadMerge => ElementState == ElementState.None;

    /// <summary>The row that a merge of this element makes.</summary>
    protected ElementRow NextRow =>
        Tables.Element(Row.Kind, Row.NextId) ?? throw new InvalidOperationException($"{Row.Key} has no next level.");

    public override bool CanMerge() => !Row.IsLastLevel;

    /// <summary>Whether a merge gives a single result however large the group is.</summary>
    public virtual bool MergeOnlyOne() => false;

    /// <summary>Makes one result of a merge, not yet placed, and notes the experience that it brings.</summary>
    public virtual Element GetCompoundElement() => ElementGenerator.Instance.GenerateElement(NextRow)!;

    public override void DragUpOtherElement(Element element)
    {
        if (!CanMerge() || !CanLeadMerge)
        {
            return;
        }

        if (element is not MergeElement { Node.Active: true } target
            || (target.GetType(), target.GetElementId()) != (GetType(), GetElementId())
            || !Accepts(target))
        {
            Merger.CancelMerge();
        }
        else if (GuideAllowsMergeAt(target))
        {
            Merger.IsMergeable(target, GetElementId());
        }
    }

    public override void DragLeaveOtherElement() => Merger.CancelMerge();

    public override void OnFingerUp(SelectOperation selectOperation, Vector2Int pos)
    {
        if (!PrepareMerge || !MergeArmedGroup())
        {
            base.OnFingerUp(selectOperation, pos);
        }
    }

    public override void LevelUp() => Merger.LevelUp(this);

    public override void ItemBud() => Merger.ItemBudLvUp(this);

    public override void Reset()
    {
        base.Reset();
        PrepareCompoundStateChanged(prepare: false, Vector3.Zero, target: null);
    }

    public override void ResetPosition(bool hasAni, Action? callback = null)
    {
        if (IsAlive && !IsConsumed)
        {
            KillAni();
            base.ResetPosition(hasAni, callback);
        }
    }

    public override void MoveToAndHide(Element target)
    {
        IsConsumed = true;
        KillAni();
        base.MoveToAndHide(target);
    }

    public override void Show()
    {
        IsConsumed = false;
        base.Show();
    }

    public override bool CanMoveElement() => !IsConsumed && base.CanMoveElement();

    /// <summary>Ends the armed look and any flight.</summary>
    public virtual void KillAni()
    {
        Node.KillTweens();
        SpriteNode.KillTweens();
        SpriteNode.Scale = 1;
    }

    /// <summary>Arms the element, so that it leans towards <paramref name="center"/> unless it is the target, or disarms it.</summary>
    public void PrepareCompoundStateChanged(bool prepare, Vector3 center, Element? target)
    {
        if (!IsAlive || (!prepare && !PrepareMerge))
        {
            return;
        }

        PrepareMerge = prepare;
        if (Selected)
        {
            return;
        }

        // A member may still be on its way from an earlier merge or drop.
        ResetPosition(hasAni: false);
        StopClip();
        ShowFrame(prepare);
        SetSaleTipShow(!prepare);
        if (prepare && target != this)
        {
            LeanTowards(center);
        }
    }

    /// <summary>Makes an armed member lean towards another target.</summary>
    public void ChangeMergeCenter(Element target)
    {
        if (PrepareMerge)
        {
            PrepareCompoundStateChanged(prepare: true, target.GetWorldPos(), target);
        }
    }

    /// <summary>Whether an equal element under the dragged one may be merged with in its present state.</summary>
    protected virtual bool Accepts(MergeElement target) => true;

    /// <summary>Some tutorial steps want the merge in one place; a hover elsewhere changes nothing.</summary>
    protected virtual bool GuideAllowsMergeAt(MergeElement target) => true;

    /// <summary>The drop on an armed group. False when it is refused and counts as an ordinary drop.</summary>
    protected virtual bool MergeArmedGroup() => Merger.Merge();

    /// <summary>Makes a merge result and adds <paramref name="exp"/> to what the merge will grant.</summary>
    protected Element MakeResult(int exp)
    {
        Merger.AddTotalExp(exp);
        return ElementGenerator.Instance.GenerateElement(NextRow)!;
    }

    /// <summary>Rolls the bonus jars that a row's jar price asks for: paid ones above 0, a video jar at 0.</summary>
    protected void RollJars(int mergeCount, int extraBuy)
    {
        if (extraBuy > 0)
        {
            ElementGenerator.Instance.CreateExtraElement(mergeCount, this);
        }
        else if (extraBuy == 0)
        {
            ElementGenerator.Instance.CreateAdExtraElement(this);
        }
    }

    private void LeanTowards(Vector3 center)
    {
        var leaning = Vector2.Normalize((center - Node.Position).XY()).WithZ() * LeanDistance;
        Tween.Number(0, 1, LeanSeconds, Pose, SpriteNode).SetEase(Ease.OutQuart).SetLoops(Tween.Forever, LoopType.Yoyo);

        void Pose(float amount)
        {
            SpriteNode.LocalPosition = SpriteOriPos + (leaning * amount);
            SpriteNode.Scale = float.Lerp(1, LeanScale, amount);
        }
    }
}
