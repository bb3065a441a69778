namespace Brindlemark.ContentBuild;

public sealed partial class BuildContext
{
    /// <summary>The map, once its step has run.</summary>
    public Island? Island { get; internal set; }
}
