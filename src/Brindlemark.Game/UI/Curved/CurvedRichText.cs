namespace Brindlemark.Game;

/// <summary>A label that bends with its canvas glyph by glyph, underlines and strike-throughs included.</summary>
public sealed class CurvedRichText : Label, ICurveable
{
    private CurveComponent bender = null!;

    public bool HasCurvedThisFrame => bender.HasCurvedThisFrame;

    public void CheckPosition() => bender.CheckPosition();

    public void UpdateCurvature() => bender.UpdateCurvature();

    public void UpdateMatrices() => bender.UpdateMatrices();

    protected override void OnCreate() => bender ??= Node.GetOrAdd<CurveComponent>();
}
