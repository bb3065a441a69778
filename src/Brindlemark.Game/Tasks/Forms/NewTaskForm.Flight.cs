/*
 * Sends a copy of the task's card from the form into the task list. OnCloseForm lifts the copy,
 * Fly carries it along an arc while the form fades, and PlayAniEnd announces the landing and
 * closes the form; without an open TaskForm the flight is left out. Until the landing flyingCard
 * holds the copy, and DropFlyingCard can destroy it.
 */
namespace Brindlemark.Game;

public sealed partial class NewTaskForm
{
    private const string TrailEffect = "vfx_ui_new_task_trailing_001";
    private const float LiftSeconds = 0.3f;
    private const float ArcHeight = 200;
    private const float LingerSeconds = 0.4f;

    /// <summary>How far below the castle's slot a card aims when a castle task holds that slot, at the list's scale.</summary>
    private const float BelowCastleSlot = 100;

    /// <summary>Just over the task list.</summary>
    private const int LandedOrder = 201;

    private static readonly ParticleRecipe Trail =
        Particles.Glints with { Rate = 70, Area = new Vector2(0.7f), Lifetime = (0.3f, 0.6f), WorldSpace = true };

    private Node? flyingCard;
    private Node? goVfx;

    [Template(TrailEffect)]
    private static Node BuildTrail() => new Node(TrailEffect).Add(new ParticleEmitter(Trail)).Node;

    private void OnCloseForm()
    {
        Fire(new TouchInputDisableEventArgs());
        if (GameEntry.UI.GetUIForm<TaskForm>() is not { } list)
        {
            PlayAniEnd();
            return;
        }

        closeButton.Interactable = false;
        rewardBG.Active = false;
        var card = flyingCard = CopyCard();
        var start = card.LocalPosition + new Vector3(40, -40, 0);
        // Both lift tweens take LiftSeconds: the end of the move starts the trail, the end of the
        // scaling starts the flight.
        card.MoveLocalTo(start, LiftSeconds).OnComplete(() => goVfx = GameEntry.UtilityTools.PlayParticle(card, TrailEffect));
        card.ScaleTo(2.1f, LiftSeconds).OnComplete(() => Fly(card, start, list));
    }

    /// <summary>The card stands beside the form, not in it, so that it stays while the form fades.</summary>
    private Node CopyCard()
    {
        var card = TaskItem.Create(Node.Parent);
        card.SetDisp(taskInfo);
        card.HideShadow();
        card.Node.Add(new Canvas { Order = Node.Require<Canvas>().Order + 1 });
        card.Node.Position = rewardBG.Position;
        card.Node.Scale = 1.6f;
        return card.Node;
    }

    private void Fly(Node card, Vector3 start, TaskForm list)
    {
        var listScale = list.GetUIAdaptScale().Y;
        // True when a castle task holds the first slot and this task is of another kind; at a list
        // scale of 0.5 the card then aims 50 lower.
        var isSecond = !taskInfo.IsBuildCastleTask() && TaskManager.Instance.IsFirstTaskACoastleTask();
        var end = card.Parent!.InverseTransformPoint(list.CastleTaskItem.Node.Position);
        end.Y -= isSecond ? BelowCastleSlot * listScale : 0;

        var scale = listScale * 0.9f;
        // The middle point lies 200 above the midpoint: from (0, 0) to (400, -200) it is (200,
        // 100).
        GameEntry.UtilityTools.DopathAnimation(card, start, (start + end) / 2 + Vector3.UnitY * ArcHeight, end, 0.7f);
        card.ScaleTo(scale, 0.45f);
        // The appended steps add up to 1.4 seconds against 0.7 for the path, so the small pulse in
        // scale plays once the card has arrived, and PlayAniEnd waits for it.
        Tween.Sequence(card)
            .Append(card.RotateTo(25, 0.4f))
            .AppendInterval(0.1f) // held at its tilt for a moment
            .Append(card.RotateTo(0, 0.3f))
            .Append(card.ScaleTo(scale + 0.05f, 0.2f))
            .Append(card.ScaleTo(scale, 0.4f))
            .InsertCallback(0.5f, () => FadeToAlpha0(0.3f))
            .OnComplete(PlayAniEnd);
        GameEntry.Sound.PlayUISound(UiSound.ToolFlight);
    }

    private void PlayAniEnd()
    {
        var landed = flyingCard;
        // Gives the card up before the event, so that DropFlyingCard no longer destroys it; the
        // event's callback does, LingerSeconds after it is called.
        flyingCard = null;
        landed?.Require<Canvas>().Order = LandedOrder;
        goVfx?.Destroy();
        Fire(new TaskAniFinishEventArgs(taskInfo, () => landed?.Destroy(LingerSeconds)));
        if (NewUserGuideManager.Instance.CurrentGuide is not null)
        {
            TaskClicks.Send(Node);
        }

        Close(ignoreFade: true);
    }

    private void DropFlyingCard()
    {
        flyingCard?.Destroy();
        flyingCard = null;
    }
}
