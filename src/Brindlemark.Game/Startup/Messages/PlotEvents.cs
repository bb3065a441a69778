namespace Brindlemark.Game;

/// <summary>The messages that cut-scenes and the camera exchange through <see cref="MessageDispatcher"/>.</summary>
public enum PlotEvents : uint
{
    /// <summary>The texts of the cut-scene to play are loaded.</summary>
    TimeLineStart,

    /// <summary>A cut-scene takes the camera from the player.</summary>
    CameraStart,

    /// <summary>Carries a <see cref="CameraMoveEventArgs"/>.</summary>
    CameraMove,

    /// <summary>Carries a <see cref="CameraFollowCharacterEventArgs"/>.</summary>
    CameraFollowCharacter,

    /// <summary>The camera stops following and returns to the player.</summary>
    CameraDealFinished,

    /// <summary>Carries a <see cref="BlackScreenEventArgs"/>.</summary>
    IntoBlackScreen,

    OutBlackScreen,

    /// <summary>Carries a <see cref="ShrinkEventArgs"/>.</summary>
    Shrink,

    /// <summary>Carries a <see cref="ReleaseEventArgs"/>.</summary>
    Release,

    PlayerInputClick,
}
