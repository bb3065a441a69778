namespace Brindlemark.Engine;

/// <summary>An object that the <see cref="ReferencePool"/> can hand out again. An event that is one goes back after its delivery.</summary>
public interface IReference
{
    void Clear();
}
