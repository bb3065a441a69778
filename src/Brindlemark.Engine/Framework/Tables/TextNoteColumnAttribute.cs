namespace Brindlemark.Engine;

/// <summary>Marks a row type whose text form has a note after the id, which the binary form does not carry.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TextNoteColumnAttribute : Attribute;
