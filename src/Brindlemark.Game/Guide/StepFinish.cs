namespace Brindlemark.Game;

/// <summary>What can complete a guide step, and the parameter sent with it.</summary>
public static class StepFinish
{
    /// <summary>The cut-scene's name.</summary>
    public const int PlotEnded = 1;

    /// <summary>"kind_id" of the result.</summary>
    public const int Merged = 2;

    /// <summary>"parent|button", or the name of an action.</summary>
    public const int Action = 3;

    public const int ResourceCleared = 4;

    /// <summary>The plant's id.</summary>
    public const int PlantCollected = 5;

    /// <summary>The function building's item id.</summary>
    public const int BuildingStarted = 6;

    /// <summary>Sent by the tutorial itself after a second.</summary>
    public const int Wait = 7;

    /// <summary>The area id.</summary>
    public const int AreaOpened = 8;

    public const int ShopListRefreshed = 9;
    public const int BubbleTapped = 10;

    /// <summary>The form's name.</summary>
    public const int FormOpened = 11;

    /// <summary>The task id.</summary>
    public const int TaskSceneQueued = 12;

    /// <summary>The item's id, when its unlocking starts and when it ends.</summary>
    public const int ItemActivated = 13;

    /// <summary>"kind_id".</summary>
    public const int PropTapped = 14;

    /// <summary>"15_0" for a jar, "kind_id" for a wonder item.</summary>
    public const int JarTappedOrWonderProduced = 15;

    /// <summary>"kind_id".</summary>
    public const int WonderAppeared = 16;

    /// <summary>Sent by the tutorial itself as the step starts.</summary>
    public const int AtOnce = 17;

    /// <summary>The area id.</summary>
    public const int AreaNoticeEnded = 18;

    /// <summary>The bubble's name.</summary>
    public const int ShopClosedOverBubble = 19;

    /// <summary>"kind_id" of the role item or wonder item.</summary>
    public const int ElementSelected = 20;

    /// <summary>Whether a hard guide's step ends on every event of this kind.</summary>
    public static bool TakesAnyParameter(int kind) => kind is ResourceCleared or ShopListRefreshed or BubbleTapped or AtOnce;
}
