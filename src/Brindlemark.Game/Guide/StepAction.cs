namespace Brindlemark.Game;

/// <summary>What a hard guide's step does as it starts. As an end action, the same number undoes it.</summary>
public static class StepAction
{
    public const int None = -1;

    /// <summary>"kind_id_x_y" entries joined by '|'.</summary>
    public const int CreateElements = 1;

    /// <summary>"name_x_y_z_rx_ry_rz" entries joined by '|'.</summary>
    public const int ShowModels = 2;

    /// <summary>The name of a widget to draw in front of the mask.</summary>
    public const int LiftWidget = 7;

    /// <summary>The task id.</summary>
    public const int FinishTask = 8;

    /// <summary>The path of a widget that gets an arrow.</summary>
    public const int PointAtWidget = 10;

    /// <summary>The area id.</summary>
    public const int CheckArea = 11;
}
