namespace Brindlemark.Game;

/// <summary>A widget that bends with its canvas.</summary>
public interface ICurveable
{
    bool HasCurvedThisFrame { get; }

    /// <summary>Bends anew if the widget has moved on its canvas.</summary>
    void CheckPosition();

    /// <summary>Bends anew, at most once a frame.</summary>
    void UpdateCurvature();

    void UpdateMatrices();
}
