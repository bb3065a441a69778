/*
 * Plays an earned chest as a timed sequence. Build makes the nodes; OnOpen resets them, fills the
 * row of rewards and starts the wait for Reveal, which opens the lid and unlocks the tap. Collect
 * grants the rewards, hides the scene and closes after their flight, and OnClose then reports back
 * through chest.callBack.
 */
namespace Brindlemark.Game;

/// <summary>Opens an earned order chest. A tap collects what it holds.</summary>
public sealed class OrderOpenChestForm : UGuiForm
{
    /// <summary>
    /// Falls between the Rattle keys at 1.1, the squash to 0.88, and 1.25, the stretch to 1.12, so
    /// the lid opens as the chest springs up; change them together.
    /// </summary>
    private const float OpeningSeconds = 1.2f;
    private const float RiseSeconds = 0.4f;
    private const float FlightSeconds = 1.2f;
    private const float ChestY = -110;
    private const float RewardsY = 143;

    private static readonly Color Dim = Color.Hex(0x0F1329, 172 / 255f);

    private static readonly Clip Rattle = new Clip("open")
        .Scale("", (0, 0.3f), (0.25f, 1.06f), (0.35f, 1), (0.95f, 1), (1.1f, 0.88f), (1.25f, 1.12f), (1.45f, 1))
        .Rotation("", (0.4f, 0), (0.5f, 7), (0.62f, -7), (0.74f, 9), (0.86f, -9), (0.98f, 0));

    private Image bg = null!;
    private Button closeBtn = null!;
    private Node animRoot = null!;
    private Node root = null!;
    private Node burst = null!;
    private Node itemContent = null!;
    private GroupAlpha itemsCanvasGroup = null!;
    private OrderChestPicture chestPicture = null!;
    private OrderOpenChestParams chest = null!;

    protected override void Build()
    {
        closeBtn = Kit.Dim(Node, Collect, "bg");
        bg = closeBtn.Node.Require<Image>();
        animRoot = new Node("Ani", Node).Stretch();
        burst = Kit.PopsIn(new Node("Burst", animRoot).At(0, ChestY));
        Kit.Rays(burst, 720);
        burst.Add(new ParticleEmitter(Particles.Stars with { Burst = 18, Size = (0.35f, 0.7f), Speed = (5, 11) }));
        chestPicture = new OrderChestPicture(animRoot, 380);
        chestPicture.Node.At(0, ChestY).Add(Animator.Autoplay(Rattle));

        root = new Node("root", animRoot).Stretch();
        itemContent = Kit.Row(root, "itemContent");
        itemsCanvasGroup = itemContent.Add<GroupAlpha>();
        Kit.TapToContinue(root).SetLocalizationText(TextId.OrderContinue);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A null passes this cast and fails at chest.chestType below; the caller must hand over an
        // OrderOpenChestParams.
        chest = (OrderOpenChestParams)userData!;
        (bg.Color, closeBtn.Interactable) = (Dim, false);
        (animRoot.Active, root.Active, burst.Active) = (true, false, false);
        chestPicture.Show(chest.chestType);
        chestPicture.SetOpen(false);

        // Empties the row first, because the rewards' origins are found by index: entry 0 must be
        // child 0.
        itemContent.DestroyChildren();
        foreach (var entry in chest.itemsData)
        {
            RewardItem.Create(itemContent, 124).Init(entry.id, (ItemType)entry.type, entry.count);
        }

        HoldRewards(chest.Hold(index => itemContent.Children[index]));
        UntilClosed(Scheduler.After(OpeningSeconds, Reveal, Node));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // A shutdown skips the callback, so whatever it would start does not run during teardown.
        if (!isShutdown)
        {
            chest.callBack();
        }
    }

    private void Reveal()
    {
        GameEntry.Sound.PlayUISound(UiSound.ChestOpen);
        chestPicture.SetOpen(true);
        // The tap works only from here on, so rewards cannot be collected from a shut chest.
        root.Active = burst.Active = closeBtn.Interactable = true;
        (itemContent.At(0, ChestY).Scale, itemsCanvasGroup.Alpha) = (0.2f, 0);
        itemsCanvasGroup.FadeTo(1, RiseSeconds).SetEase(Ease.OutCubic);
        itemContent.MoveLocalYTo(RewardsY, RiseSeconds).SetEase(Ease.OutCubic);
        itemContent.ScaleTo(1, RiseSeconds);
    }

    private void Collect()
    {
        // Grants before the scene is hidden, as currencies take off from the icons inside it;
        // without a grant the form stays open.
        if (GrantRewards())
        {
            (bg.Color, animRoot.Active) = (Dim.WithAlpha(0), false);
            UntilClosed(Scheduler.After(FlightSeconds, () => Close(ignoreFade: true), Node));
        }
    }
}
