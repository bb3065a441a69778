namespace Brindlemark.Game;

/// <summary>The pop-up for an element that has reached the top of its chain; its user data is the element.</summary>
[PopUp(UIFormStateType.ItemMaxLevelCreatedFormState)]
public sealed class ItemMaxLevelCreatedFormState() : FormPopUpState(UIFormId.ItemMaxLevelCreatedForm);
