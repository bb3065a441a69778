namespace Brindlemark.Game;

/// <summary>The <see cref="LocalizationText"/> of a curved label.</summary>
public sealed class LocalizationCurvedText : LocalizationText
{
    protected override bool EmptiesWithoutKey => true;
}
