namespace Brindlemark.Game;

public abstract partial class Element; // PENDING: delete this file once the element base exists
