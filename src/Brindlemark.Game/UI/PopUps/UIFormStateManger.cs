using System.Reflection;
using static Brindlemark.Game.UIFormStateType;

namespace Brindlemark.Game;

/// <summary>The queue of pop-ups that must not interrupt play: one at a time, in the main game, while no finger is on the board.</summary>
public sealed class UIFormStateManger : MonoSingleton<UIFormStateManger>
{
    private static readonly Dictionary<UIFormStateType, Type> StateClasses = typeof(UIFormState).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(PopUpAttribute), inherit: false))
        .ToDictionary(type => type.GetCustomAttribute<PopUpAttribute>()!.Type);

    private readonly List<UIFormState> queue = [];

    public UIFormState? CurrState { get; private set; }

    public IReadOnlyList<UIFormState> Queued => queue;

    /// <summary>Queues a pop-up, unless one of that type with the same data is already waiting.</summary>
    public void PushState(UIFormStateType type, object? userData = null)
    {
        if (!StateClasses.TryGetValue(type, out var stateClass)
            || queue.Exists(state => state.StateType == type && IsSameData(state.UserData, userData))
            || (type == UIFormStateType.DailyBonusUIFormState && HasState(type)))
        {
            return;
        }

        // A new guide step takes over from the one on screen.
        if (type == GuiderFormState && CurrState?.StateType == GuiderFormState)
        {
            CurrState = null;
        }

        var state = (UIFormState)Activator.CreateInstance(stateClass)!;
        (state.StateType, state.UserData, state.StateManger) = (type, userData, this);
        var firstCapBonus = type == NewTaskUIFormState
            ? queue.FindIndex(other => other.StateType == UIFormStateType.AddPowerLimitState)
            : -1;
        queue.Insert(firstCapBonus >= 0 ? firstCapBonus : queue.Count, state);
    }

    /// <summary>Forgets the running pop-up if it is of this type.</summary>
    public void CloseUIFormState(UIFormStateType type)
    {
        if (CurrState?.StateType == type)
        {
            CurrState = null;
        }
    }

    public bool HasState(UIFormStateType type) => CurrState?.StateType == type || queue.Exists(state => state.StateType == type);

    /// <summary>Drops the waiting pop-ups; the running one stays.</summary>
    public void Clear() => queue.Clear();

    /// <summary>The place of the pop-up that may start while a guide runs, or -1 when all have to wait.</summary>
    /// <param name="isBlockingFormOpen">
    /// A form is open that holds back the forms opened as they come, as the shop: while a guide runs, their pop-ups wait in
    /// the queue, for the guide's mask would make way for a card that cannot show, and the guide's next step could not come.
    /// </param>
    internal static int NextIndex(IReadOnlyList<UIFormState> waiting, int guideId, bool isBlockingFormOpen = false)
    {
        if (guideId == GuideId.Shop && waiting[0].StateType == CamaraMoveState)
        {
            return waiting.Count > 1 ? 1 : -1;
        }

        for (var i = 0; i < waiting.Count; i++)
        {
            if (!IsHeldBack(waiting[i].StateType, guideId) && !(guideId != 0 && isBlockingFormOpen && OpensAsItComes(waiting[i].StateType)))
            {
                return i;
            }
        }

        return -1;
    }

    internal void Release(UIFormState state)
    {
        if (CurrState == state)
        {
            CurrState = null;
        }
    }

    protected override void Update()
    {
        // A pop-up, and the camera move that some of them make, waits for the pointer: a pan with any button, or a finger on the board.
        if (CurrState is not null || queue.Count == 0 || !ProcedureMain.IsInMain() || Map.Existing is { FingerDown: true }
            || Camera.Main?.Node.Get<CameraDrag>() is { IsHeld: true })
        {
            return;
        }

        var index = NextIndex(queue, NewUserGuideManager.Instance.CurrentGuide?.Id ?? 0, GameEntry.UI.HasLayer(FormManager.BlockingLayer));
        if (index >= 0)
        {
            var state = queue[index];
            queue.RemoveAt(index);
            Run(state);
        }
    }

    private static bool IsHeldBack(UIFormStateType type, int guideId) => guideId switch
    {
        GuideId.WonderProduction or GuideId.MagicHammer or GuideId.PocketWatch =>
            type is UpgradeFinishFormState or CamaraMoveState or NewTaskUIFormState or UIFormStateType.TaskFinishUIFormState,
        GuideId.Orders => type is UIFormStateType.SaleGiftUIFormState or NewTaskUIFormState,
        _ => false,
    };

    /// <summary>The pop-ups whose forms wait while a form of the blocking layer is open.</summary>
    private static bool OpensAsItComes(UIFormStateType type) =>
        type is NewTaskUIFormState or UIFormStateType.TaskFinishUIFormState or UpgradeFinishFormState;

    // Texts and numbers count by their value, everything else by its identity.
    private static bool IsSameData(object? a, object? b) => a is string or ValueType ? a.Equals(b) : ReferenceEquals(a, b);

    private void Run(UIFormState state)
    {
        CurrState = state;
        state.IsRuning = true;
        try
        {
            state.Enter();
        }
        catch
        {
            // The queue has no time-out, so a pop-up that fails must not keep its turn.
            state.Exit();
            throw;
        }
    }
}
