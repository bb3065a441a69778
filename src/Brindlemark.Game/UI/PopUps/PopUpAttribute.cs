namespace Brindlemark.Game;

/// <summary>Names the pop-up type that a <see cref="UIFormState"/> class serves.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopUpAttribute(UIFormStateType type) : Attribute
{
    public UIFormStateType Type => type;
}
